namespace Orbweld_Engine;

/// <summary>What a run log's game was: a level of the campaign, an endless game from a new field, or one carried on from a saved field.</summary>
public enum RunMode
{
    Level = 1,
    Endless = 2,
    EndlessContinued = 3,
}
