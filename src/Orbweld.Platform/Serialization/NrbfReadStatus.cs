/*
 * Separates a completed read from absent input and rejected input.
 */
namespace Orbweld.Platform;

public enum NrbfReadStatus
{
    Read,
    Missing,
    Invalid,
}
