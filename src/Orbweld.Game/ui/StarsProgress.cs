using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The in-game star bar: the three thresholds of the level and the score reached.</summary>
public class StarsProgress : Behaviour
{
    private int starScore1;
    private int starScore2;
    private int starScore3;
    private int score;

    public void Init(int starScore1, int starScore2, int starScore3)
    {
        this.starScore1 = starScore1;
        this.starScore2 = starScore2;
        this.starScore3 = starScore3;
        score = 0;
    }

    public void UpdateScore(int score) => this.score = score;

    /// <summary>Stars earned by the score so far, 0 to 3.</summary>
    public int Stars => (score >= starScore1 ? 1 : 0) + (score >= starScore2 ? 1 : 0) + (score >= starScore3 ? 1 : 0);
}
