namespace Orbweld.Platform;

/// <summary>
/// One thing the host must do with its audio device. <see cref="Volume"/> already includes the
/// listener volume; <see cref="SourceId"/> ties later stops and changes to the source;
/// <see cref="Pan"/> runs from −1 (left) to 1 (right).
/// </summary>
public readonly record struct SoundEvent(
    SoundEventKind Kind, int SourceId, string Clip, float Volume, float Pitch, bool Loop,
    AudioBus Bus = AudioBus.Effects, float Pan = 0f);
