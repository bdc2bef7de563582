namespace Orbweld.Desktop;

/// <summary>A note of a tune: when it starts and how long it lasts, in beats; its pitch as a MIDI number (60 is middle C).</summary>
public readonly record struct Note(float Beat, int Midi, float Beats);
