using System.Globalization;

using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The local sign-in: the profiles of this machine to pick from, and a new name to make one.
/// Closing it any other way cancels the sign-in.
/// </summary>
public class ProfileMenu : Menu, IProfileChooser
{
    public const string TYPING_FORMAT = "{0}_";

    /// <summary>The profiles offered as buttons; more than these can be reached by typing their name.</summary>
    public const int SHOWN_PROFILES = 4;

    public UILabel?[] ProfileLabels = new UILabel?[SHOWN_PROFILES];
    public UILabel? TypedText;

    private Action<string?>? chosen;
    private IReadOnlyList<string> profiles = [];

    public IReadOnlyList<string> Profiles => profiles;

    /// <summary>The name being typed for a new profile; it starts as a free "Player N" in the player's language.</summary>
    public string TypedName
    {
        get => typedName;
        set
        {
            typedName = value;
            if (TypedText is { } label)
                label.Text = string.Format(CultureInfo.InvariantCulture, TYPING_FORMAT, value);
        }
    }

    private string typedName = "";

    public void Choose(IReadOnlyList<string> profiles, Action<string?> chosen)
    {
        // A sign-in still waiting here is cancelled by the new one.
        Answer(null);
        this.profiles = profiles;
        this.chosen = chosen;
        TypedName = FreeName(profiles);
        for (int i = 0; i < ProfileLabels.Length; i++)
        {
            if (ProfileLabels[i] is not { } label)
                continue;
            label.Text = i < profiles.Count ? profiles[i] : "";
            label.SceneObject.Transform.Parent!.SceneObject.SetActive(i < profiles.Count);
        }
        // A panel that cannot open now (still closing) cancels the sign-in rather than leave it waiting.
        if (!Show())
            Answer(null);
    }

    public void OnProfilePressed(int index)
    {
        if (index >= 0 && index < profiles.Count)
            Close(profiles[index]);
    }

    /// <summary>Keys typed on this frame: letters add to the new name and backspace takes one off; Enter stays the menus' press.</summary>
    protected override void Update()
    {
        foreach (char typed in Input.TypedText)
        {
            if (typed == '\b')
                Backspace();
            else
                TypeCharacter(typed);
        }
    }

    /// <summary>Makes the typed name a profile; a name the rules refuse keeps the panel open.</summary>
    public bool OnCreatePressed()
    {
        string name = TypedName.Trim();
        return ProfileName.IsValid(name) && Close(name);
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

    /// <summary>The answer and the closing go together: while the panel is still opening or closing, a press waits for the next.</summary>
    private bool Close(string? name)
    {
        if (InProcess || !Active)
            return false;
        Answer(name);
        Hide();
        return true;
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
            string name = ProfileTexts.DefaultName.For(GameData.Language).Replace("{0}", n.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            if (!taken.Contains(name))
                return name;
        }
    }
}
