namespace Orbweld.Platform;

/// <summary>The two mixes a player sets apart: sound effects and music each have a volume of their own.</summary>
public enum AudioBus
{
    Effects,
    Music,
}
