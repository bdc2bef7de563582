/*
 * Declares one empty static class, which holds no state and cannot be instantiated.
 */
namespace Orbweld_Engine;

internal static class GamePlaceholder
{
}
