namespace Orbweld.Desktop;

/// <summary>
/// A piece of music as data: a tempo, one chord a bar, a melody, and how the band plays the
/// chords: the bass's figure (start beat, semitones above the root, length), whether the
/// arpeggio runs and where the drums fall within a bar.
/// </summary>
public sealed record Tune(
    string Name,
    float Bpm,
    IReadOnlyList<int[]> Chords,
    IReadOnlyList<Note> Melody,
    IReadOnlyList<(float Beat, int Interval, float Beats)> BassFigure,
    IReadOnlyList<float> Kicks,
    IReadOnlyList<float> Hats,
    float ArpeggioVolume)
{
    public const int BEATS_PER_BAR = 4;

    public int Bars => Chords.Count;

    public float SecondsPerBeat => 60f / Bpm;

    /// <summary>
    /// Reads a melody written as "E5:1.5 D5:0.5 r:1 …": a note name with its octave (sharps as
    /// "#"), or "r" for a rest, and its length in beats, one after the other from beat 0.
    /// </summary>
    public static IReadOnlyList<Note> Line(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var notes = new List<Note>();
        float beat = 0f;
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (word == "|")
                continue;
            int colon = word.IndexOf(':');
            if (colon <= 0 || !float.TryParse(word.AsSpan(colon + 1), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float beats) || beats <= 0f)
                throw new FormatException($"'{word}' is not a note: write a name and its beats, as in C5:1");
            string name = word[..colon];
            if (name != "r")
                notes.Add(new Note(beat, Midi(name), beats));
            beat += beats;
        }
        return notes;
    }

    /// <summary>The MIDI number of a note name such as "C4", "G#3" or "Bb2".</summary>
    public static int Midi(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        ReadOnlySpan<int> steps = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G
        if (name.Length < 2 || name[0] < 'A' || name[0] > 'G')
            throw new FormatException($"'{name}' is not a note name");
        int semitone = steps[name[0] - 'A'];
        int at = 1;
        if (name[at] == '#') { semitone++; at++; }
        else if (name[at] == 'b') { semitone--; at++; }
        if (!int.TryParse(name.AsSpan(at), out int octave) || octave is < 0 or > 8)
            throw new FormatException($"'{name}' has no octave 0..8");
        return (octave + 1) * 12 + semitone;
    }
}
