using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The backdrop's colour for each of the 40 level packs, and the menus' colour. All are dark and
/// muted so that the eight ball colours stand out against every one. Pack by pack the hue
/// moves on by the golden angle (137.5°), so neighbouring packs never look alike, and the
/// brightness alternates between two levels so that packs of close hue still differ; the
/// brighter level stays low enough that a black ball's edge still reads on it.
/// </summary>
public static class BackdropColors
{
    // A deep blue-grey behind the menus, neutral to every pack colour it eases to.
    public static readonly Color Menu = Color.FromBytes(28, 34, 52);

    public static List<Color> Packs() =>
    [
        Color.FromBytes(36, 51, 66), // pack 1
        Color.FromBytes(61, 34, 39), // pack 2
        Color.FromBytes(36, 66, 39), // pack 3
        Color.FromBytes(44, 34, 61), // pack 4
        Color.FromBytes(66, 56, 36), // pack 5
        Color.FromBytes(34, 61, 60), // pack 6
        Color.FromBytes(66, 36, 59), // pack 7
        Color.FromBytes(46, 61, 34), // pack 8
        Color.FromBytes(36, 42, 66), // pack 9
        Color.FromBytes(61, 37, 34), // pack 10
        Color.FromBytes(36, 66, 49), // pack 11
        Color.FromBytes(53, 34, 61), // pack 12
        Color.FromBytes(66, 66, 36), // pack 13
        Color.FromBytes(34, 53, 61), // pack 14
        Color.FromBytes(66, 36, 49), // pack 15
        Color.FromBytes(37, 61, 34), // pack 16
        Color.FromBytes(42, 36, 66), // pack 17
        Color.FromBytes(61, 46, 34), // pack 18
        Color.FromBytes(36, 66, 59), // pack 19
        Color.FromBytes(61, 34, 60), // pack 20
        Color.FromBytes(56, 66, 36), // pack 21
        Color.FromBytes(34, 44, 61), // pack 22
        Color.FromBytes(66, 36, 39), // pack 23
        Color.FromBytes(34, 61, 39), // pack 24
        Color.FromBytes(51, 36, 66), // pack 25
        Color.FromBytes(61, 56, 34), // pack 26
        Color.FromBytes(36, 64, 66), // pack 27
        Color.FromBytes(61, 34, 51), // pack 28
        Color.FromBytes(46, 66, 36), // pack 29
        Color.FromBytes(34, 35, 61), // pack 30
        Color.FromBytes(66, 44, 36), // pack 31
        Color.FromBytes(34, 61, 49), // pack 32
        Color.FromBytes(62, 36, 66), // pack 33
        Color.FromBytes(58, 61, 34), // pack 34
        Color.FromBytes(36, 54, 66), // pack 35
        Color.FromBytes(61, 34, 42), // pack 36
        Color.FromBytes(36, 66, 36), // pack 37
        Color.FromBytes(42, 34, 61), // pack 38
        Color.FromBytes(66, 54, 36), // pack 39
        Color.FromBytes(34, 61, 58), // pack 40
    ];
}
