using Orbweld.Platform;

namespace Orbweld.Bot;

/// <summary>
/// A player that is not a person. It only decides; a driver turns the decision into pointer
/// input, so the same bot plays headless runs and the real window alike.
/// </summary>
public interface IBot
{
    /// <summary>The next shot, or null while the launcher cannot shoot.</summary>
    ShotAim? ChooseShot(Scene scene);
}
