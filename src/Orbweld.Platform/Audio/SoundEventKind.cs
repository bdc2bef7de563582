namespace Orbweld.Platform;

public enum SoundEventKind
{
    /// <summary>The source's own clip starts (replacing what it played before).</summary>
    Play,

    /// <summary>A clip plays once over whatever the source is playing.</summary>
    PlayOneShot,

    /// <summary>Everything the source plays stops.</summary>
    Stop,

    /// <summary>The volume or pitch of the source's playing clip changed.</summary>
    Change,
}
