namespace Orbweld_Engine;

/// <summary>
/// The local sign-in: the player picks one of the profiles on this machine or types a new
/// name. The answer is the name, or null when the player cancelled.
/// </summary>
public interface IProfileChooser
{
    void Choose(IReadOnlyList<string> profiles, Action<string?> chosen);
}
