namespace Orbweld.Platform;

/// <summary>Checks the condition once per frame, after Update, and resumes when it holds.</summary>
public sealed class WaitUntil : Wait
{
    public WaitUntil(Func<bool> condition) => Condition = condition ?? throw new ArgumentNullException(nameof(condition));

    public Func<bool> Condition { get; }
}
