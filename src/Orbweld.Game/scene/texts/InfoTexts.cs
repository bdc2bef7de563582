namespace Orbweld_Engine;

/// <summary>How to play's texts: each tip is a short name over one line that says what it does.</summary>
public static class InfoTexts
{
    public static readonly LocalizedText Title = new("info.title");
    public static readonly LocalizedText Aim = new("info.aim");
    public static readonly LocalizedText Shoot = new("info.shoot");
    public static readonly LocalizedText Swap = new("info.swap");
    public static readonly LocalizedText Match = new("info.match");
    public static readonly LocalizedText MatchHow = new("info.match-how");
    public static readonly LocalizedText Coins = new("info.coins");
    public static readonly LocalizedText CoinsHow = new("info.coins-how");
    public static readonly LocalizedText Met = new("info.met");
    public static readonly LocalizedText NoneMet = new("info.none-met");
    public static readonly LocalizedText GotIt = new("info.got-it");
}
