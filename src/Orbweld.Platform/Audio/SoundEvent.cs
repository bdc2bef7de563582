namespace Orbweld.Platform;

/// <summary>
/// One thing the host must do with its audio device. <see cref="Volume"/> already includes the
/// listener volume; <see cref="SourceId"/> ties later stops and changes to the source.
/// </summary>
public readonly record struct SoundEvent(SoundEventKind Kind, int SourceId, string Clip, float Volume, float Pitch, bool Loop);
