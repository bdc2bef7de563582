/*
 * Declares an empty static class that holds no state or behaviour.
 */
namespace Orbweld.Bot;

internal static class BotPlaceholder
{
}
