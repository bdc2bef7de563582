namespace Orbweld_Engine;

/// <summary>The level-failed screen: shots ran out, or the field reached the launcher.</summary>
public class LevelFailedMenu : Menu
{
    /// <summary>
    /// Ends the game: a field that reached the launcher stops nothing by itself, so without this
    /// the player could shoot on. A lost endless game starts from a new field next time.
    /// </summary>
    public override bool Show()
    {
        if (!base.Show())
            return false;
        if (Balls.EndlessMode && Balls.i is Balls board)
            board.CreateNewRandomBalls = true;
        Balls.Playing = false;
        Balls.Active = false;
        return true;
    }
}
