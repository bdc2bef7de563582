using Orbweld_Engine;
using static Orbweld.Desktop.Tune;

namespace Orbweld.Desktop;

/// <summary>
/// The game's two pieces. The menu's is slow and open in A minor, so it can play for a long
/// while without tiring; play's is brighter and moves in eighths in C major, with a light beat
/// that does not fight the sounds of the board. Both are eight bars and loop.
/// </summary>
public static class TuneBook
{
    public static readonly Tune Menu = new(
        MusicTracks.MENU,
        Bpm: 80f,
        Chords:
        [
            Chord("A3 C4 E4"), Chord("F3 A3 C4"), Chord("G3 C4 E4"), Chord("G3 B3 D4"),
            Chord("A3 C4 E4"), Chord("F3 A3 C4"), Chord("G3 B3 D4"), Chord("G#3 B3 E4"),
        ],
        Melody: Line(
            "E5:1.5 D5:0.5 C5:1 A4:1 | A4:1 C5:1 F5:2 | E5:1.5 G5:0.5 E5:1 C5:1 | D5:3 r:1 | " +
            "E5:1 A5:1 G5:1 E5:1 | F5:1.5 E5:0.5 C5:2 | D5:1 B4:1 G4:1 B4:1 | G#4:3 r:1"),
        BassFigure: [(0f, 0, 2.5f), (2.5f, 7, 1.5f)],
        Kicks: [],
        Hats: [1.5f, 3.5f],
        ArpeggioVolume: 0.7f);

    public static readonly Tune Play = new(
        MusicTracks.PLAY,
        Bpm: 108f,
        Chords:
        [
            Chord("G3 C4 E4"), Chord("G3 B3 D4"), Chord("A3 C4 E4"), Chord("A3 C4 F4"),
            Chord("G3 C4 E4"), Chord("G3 B3 D4"), Chord("A3 C4 F4"), Chord("G3 B3 D4"),
        ],
        Melody: Line(
            "G4:0.5 C5:0.5 E5:0.5 G5:0.5 E5:1 C5:1 | D5:0.5 B4:0.5 G4:1 B4:0.5 D5:0.5 G5:1 | " +
            "A4:0.5 C5:0.5 E5:1 D5:0.5 C5:0.5 A4:1 | F4:1 A4:1 C5:1.5 r:0.5 | " +
            "E5:0.5 G5:0.5 C6:1 B5:0.5 G5:0.5 E5:1 | D5:1.5 G5:0.5 F5:1 D5:1 | " +
            "C5:0.5 A4:0.5 F4:1 A4:0.5 C5:0.5 F5:1 | D5:2 B4:1 G4:1"),
        BassFigure: [(0f, 0, 0.5f), (1f, 0, 0.5f), (1.5f, 12, 0.5f), (2f, 0, 0.5f), (3f, 7, 0.5f), (3.5f, 0, 0.5f)],
        Kicks: [0f, 2f, 2.5f],
        Hats: [0.5f, 1.5f, 2.5f, 3.5f],
        ArpeggioVolume: 1f);

    public static IReadOnlyList<Tune> All { get; } = [Menu, Play];

    private static int[] Chord(string notes) => notes.Split(' ').Select(Midi).ToArray();
}
