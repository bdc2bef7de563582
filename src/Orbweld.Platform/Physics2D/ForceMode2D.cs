namespace Orbweld.Platform;

/// <summary>How a force given to a body is applied.</summary>
public enum ForceMode2D
{
    /// <summary>A continuous force over the next physics step (newtons).</summary>
    Force,

    /// <summary>An instant change of momentum (newton-seconds).</summary>
    Impulse,
}
