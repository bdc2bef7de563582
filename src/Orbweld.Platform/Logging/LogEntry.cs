/*
 * Pairs a text with its level as an immutable value, compared by content.
 */
namespace Orbweld.Platform;

public readonly record struct LogEntry(LogLevel Level, string Text);
