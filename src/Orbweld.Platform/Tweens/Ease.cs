namespace Orbweld.Platform;

/// <summary>The easing curves the menus and labels animate with.</summary>
public enum Ease
{
    /// <summary>Ease-out quad: fast, then settling, with no overshoot, the usual default of tween libraries.</summary>
    Default,
    Linear,

    /// <summary>Overshoots the end a few times with shrinking swings, then settles: a pop-in.</summary>
    Spring,

    /// <summary>Pulls back a little before leaving: a pop-out.</summary>
    EaseInBack,
    EaseInOutElastic,
}
