using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A yes-or-no question over the main menu before an act a stray click should not take:
/// signing out, quitting. "No" and the back key leave everything as it was.
/// </summary>
public class ConfirmMenu : Menu
{
    public SceneObject? SignOutQuestion;
    public SceneObject? QuitQuestion;

    private Action? onYes;

    public bool AskSignOut(Action yes) => Ask(SignOutQuestion, yes);

    public bool AskQuit(Action yes) => Ask(QuitQuestion, yes);

    public void OnYesPressed()
    {
        if (InProcess)
            return;
        var act = onYes;
        onYes = null;
        Hide();
        act?.Invoke();
    }

    public void OnNoPressed()
    {
        if (InProcess)
            return;
        onYes = null;
        Hide();
    }

    protected override void OnBackPressed() => OnNoPressed();

    private bool Ask(SceneObject? question, Action yes)
    {
        SignOutQuestion?.SetActive(question == SignOutQuestion);
        QuitQuestion?.SetActive(question == QuitQuestion);
        if (!Show())
            return false;
        onYes = yes;
        return true;
    }
}
