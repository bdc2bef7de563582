using Orbweld_Engine;

namespace Orbweld.Tests.Services;

/// <summary>A sign-in panel that answers with a name the test sets, or holds the answer until told.</summary>
public sealed class ScriptedProfileChooser : IProfileChooser
{
    public string? Answer { get; set; }

    public bool Hold { get; set; }

    public int Asked { get; private set; }

    public IReadOnlyList<string> Offered { get; private set; } = [];

    public Action<string?>? Pending { get; private set; }

    public void Choose(IReadOnlyList<string> profiles, Action<string?> chosen)
    {
        Asked++;
        Offered = profiles;
        if (Hold)
            Pending = chosen;
        else
            chosen(Answer);
    }
}
