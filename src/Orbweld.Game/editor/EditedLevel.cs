namespace Orbweld_Engine;

/// <summary>
/// A level as the editor holds it: the profile (grid, stars, grid kind, grouping, shots) and the
/// player's name for it. Every state the editor's history keeps is one of these, never shared.
/// </summary>
public sealed class EditedLevel
{
    public EditedLevel(Level level, string name)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(name);
        Level = level;
        Name = name;
    }

    public Level Level { get; }

    public string Name { get; set; }

    /// <summary>A new, empty level on the shifted grid, as most levels are drawn.</summary>
    public static EditedLevel New(string name) => new(new Level { Num = 1, Shifted = true }, name);

    public EditedLevel Copy() => new(Level.Copy(), Name);

    /// <summary>The level's text as a file holds it (the name apart): equal texts play alike.</summary>
    public string Text => LevelText.Format([Level]);

    public bool SameAs(EditedLevel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return Name == other.Name && Level.Num == other.Level.Num && Text == other.Text;
    }
}
