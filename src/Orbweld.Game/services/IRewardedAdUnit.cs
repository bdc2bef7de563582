namespace Orbweld_Engine;

/// <summary>A rewarded advertisement: <see cref="Earned"/> arrives at most once per shown one.</summary>
public interface IRewardedAdUnit : IAdUnit
{
    event Action Earned;
}
