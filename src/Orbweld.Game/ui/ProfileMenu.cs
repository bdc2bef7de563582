using System.Globalization;

namespace Orbweld_Engine;

/// <summary>
/// The local sign-in: the profiles of this machine to pick from, and a new name to make one.
/// Closing it any other way cancels the sign-in.
/// </summary>
public class ProfileMenu : Menu, IProfileChooser
{
    public const string DEFAULT_NAME_FORMAT = "Player {0}";

    private Action<string?>? chosen;
    private IReadOnlyList<string> profiles = [];

    public IReadOnlyList<string> Profiles => profiles;

    /// <summary>The name being typed for a new profile; it starts as a free "Player N".</summary>
    public string TypedName { get; set; } = "";

    public void Choose(IReadOnlyList<string> profiles, Action<string?> chosen)
    {
        // A sign-in still waiting here is cancelled by the new one.
        Answer(null);
        this.profiles = profiles;
        this.chosen = chosen;
        TypedName = FreeName(profiles);
        Show();
    }

    public void OnProfilePressed(int index)
    {
        if (index >= 0 && index < profiles.Count)
            Close(profiles[index]);
    }

    /// <summary>Makes the typed name a profile; a name the rules refuse keeps the panel open.</summary>
    public bool OnCreatePressed()
    {
        string name = TypedName.Trim();
        if (!ProfileName.IsValid(name))
            return false;
        Close(name);
        return true;
    }

    public void OnCancelPressed() => Close(null);

    public void TypeCharacter(char character)
    {
        if (!char.IsControl(character) && TypedName.Length < ProfileName.MAX_LENGTH)
            TypedName += character;
    }

    public void Backspace()
    {
        if (TypedName.Length > 0)
            TypedName = TypedName[..^1];
    }

    protected override void OnBackPressed() => Close(null);

    private void Close(string? name)
    {
        Answer(name);
        Hide();
    }

    private void Answer(string? name)
    {
        var answer = chosen;
        chosen = null;
        answer?.Invoke(name);
    }

    private static string FreeName(IReadOnlyList<string> taken)
    {
        for (int n = taken.Count + 1; ; n++)
        {
            string name = string.Format(CultureInfo.InvariantCulture, DEFAULT_NAME_FORMAT, n);
            if (!taken.Contains(name))
                return name;
        }
    }
}
