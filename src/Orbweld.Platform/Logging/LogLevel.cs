/*
 * Severity stored with each log entry; Log keeps every level alike.
 */
namespace Orbweld.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
