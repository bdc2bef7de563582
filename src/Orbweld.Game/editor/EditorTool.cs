namespace Orbweld_Engine;

/// <summary>What a press on the editor's grid does.</summary>
public enum EditorTool
{
    /// <summary>Puts the brush in every cell the stroke passes.</summary>
    Paint,

    /// <summary>Empties every cell the stroke passes.</summary>
    Erase,

    /// <summary>Puts the brush in the pressed cell and every touching cell that held the same.</summary>
    Fill,

    /// <summary>A straight row of the brush from the press to the release.</summary>
    Line,

    /// <summary>Takes the pressed cell's type and colour as the brush, then paints again.</summary>
    Pick,
}
