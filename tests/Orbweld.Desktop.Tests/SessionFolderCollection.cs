namespace Orbweld.Desktop.Tests;

/// <summary>
/// Runs that record or replay make a session folder in the temporary folder; a test that
/// counts those folders must not run beside another that makes them.
/// </summary>
[CollectionDefinition("Session folders")]
public sealed class SessionFolderCollection
{
}
