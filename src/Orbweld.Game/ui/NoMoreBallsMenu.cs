namespace Orbweld_Engine;

/// <summary>The out-of-shots offer. It can be shown when the player can pay for more shots.</summary>
public class NoMoreBallsMenu : Menu
{
    /// <summary>The coins that buy more shots.</summary>
    public int BallsPrice = 100;

    public bool CanShow => GameData.Coins >= BallsPrice;
}
