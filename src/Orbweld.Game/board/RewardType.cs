namespace Orbweld_Engine;

/// <summary>What a rewarded advertisement pays.</summary>
public enum RewardType
{
    GetBalls = 0,
    SkipLevel = 1,
    GetGems = 2,
}
