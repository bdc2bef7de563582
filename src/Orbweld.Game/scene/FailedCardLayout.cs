namespace Orbweld_Engine;

/// <summary>
/// Where the failed card's rows sit, from the card's centre, for one of its two cases: the
/// endless game's card holds its best score and rank between the score and the buttons; a lost
/// level's has neither, so it is shorter and its rows close up instead of leaving that band empty.
/// </summary>
public readonly record struct FailedCardLayout(float Height, float Stars, float Score, float Buttons)
{
    private const float REASON_BELOW_TOP = 60f;

    /// <summary>The middle of the header band, where the title sits.</summary>
    public float Top => Height / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET;

    /// <summary>The line that says why the game ended, just under the header.</summary>
    public float Reason => Top - REASON_BELOW_TOP;
}
