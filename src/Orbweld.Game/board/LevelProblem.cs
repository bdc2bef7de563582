namespace Orbweld_Engine;

/// <summary>One fault the level checks found: its kind, the cells it concerns (none when it is the whole level's) and what a designer reads.</summary>
public sealed record LevelProblem(LevelProblemKind Kind, IReadOnlyList<LevelCell> Cells, string Message)
{
    /// <summary>The kind's word in a report line: "moves", "under-display" and so on.</summary>
    public string KindName => Kind switch
    {
        LevelProblemKind.UnderDisplay => "under-display",
        LevelProblemKind.InWall => "in-wall",
        LevelProblemKind.NoColour => "no-colour",
        LevelProblemKind.MissingType => "missing-type",
        _ => Kind.ToString().ToLowerInvariant(),
    };

    public override string ToString() => $"{KindName}: {Message}";
}
