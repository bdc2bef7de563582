namespace Orbweld_Engine;

/// <summary>The in-game display. Here only what the board calls: the score reset and the combo message.</summary>
public class GameplayMenu : Menu
{
    private int currScore;

    /// <summary>The number of the last combo shown; the display's message shows it.</summary>
    public int LastCombo { get; private set; }

    public int CurrScore => currScore;

    public void ResetScore(int currScore)
    {
        this.currScore = currScore;
        Balls.Score = currScore;
    }

    public void ShowCombo(int comboNum)
    {
        if (Balls.Active)
            LastCombo = comboNum;
    }
}
