/*
 * Provides an enum whose last value, 7, differs from its position.
 */
namespace Orbweld.Tests.Serialization.Compat;

public enum Shade
{
    Pale = 0,
    Mid = 1,
    Deep = 7,
}
