using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The card that names a level: the keyboard's typing goes into the name, backspace takes the
/// last character off, and OK keeps it only if it is a name a level may have.
/// </summary>
public class EditorNameCard : Menu
{
    public UILabel? Typed;
    private string typedName = "";
    private Action<string>? done;

    public string TypedName
    {
        get => typedName;
        set
        {
            typedName = value;
            if (Typed is not null)
                Typed.Text = value + "_";
        }
    }

    public void Open(string name, Action<string> named)
    {
        ArgumentNullException.ThrowIfNull(named);
        done = named;
        TypedName = name;
        Show();
    }

    public void TypeCharacter(char character)
    {
        if (!char.IsControl(character) && TypedName.Length < LevelName.MAX_LENGTH)
            TypedName += character;
    }

    public void OnOkPressed()
    {
        if (InProcess)
            return;
        var problem = LevelName.Check(TypedName, out string clean);
        if (problem != LevelNameProblem.None)
        {
            Toast.Of(Scene).Show(problem == LevelNameProblem.Empty ? EditorToastTexts.NameEmpty : EditorToastTexts.NameBad);
            return;
        }
        Hide();
        done?.Invoke(clean);
    }

    public void OnCancelPressed() => Hide();

    protected override void Update()
    {
        foreach (char typed in Input.TypedText)
        {
            if (typed == '\b')
            {
                if (TypedName.Length > 0)
                    TypedName = TypedName[..^1];
            }
            else
            {
                TypeCharacter(typed);
            }
        }
    }

    protected override void OnBackPressed() => OnCancelPressed();
}
