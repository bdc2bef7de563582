using CsCheck;
using Orbweld_Engine;

namespace Orbweld.Tests.Board;

/// <summary>
/// The level text format as properties: every level the format can say reads back as written,
/// and any text made of the format's own words in any order is read or refused with a message
/// naming its line, never another error. A failure shrinks to its smallest level or text.
/// </summary>
public sealed class LevelTextPropertyTests
{
    private static readonly BallType[] placeable = Enum.GetValues<BallType>().Where(LevelCellCodes.IsPlaceable).ToArray();
    private static readonly BallColor[] colours = Enum.GetValues<BallColor>();

    private static readonly Gen<(BallType, BallColor)> cell =
        Gen.Frequency(
            (3, Gen.Const((BallType.None, BallColor.None))),
            (2, Gen.Select(Gen.OneOf(placeable.Where(t => t != BallType.None).ToArray()), Gen.OneOf(colours))));

    private static readonly Gen<Level> levels =
        Gen.Select(cell.Array[Level.MAX_COLS * Level.MAX_ROWS], Gen.Int[0, 5000].Array[3], Gen.Bool.Array[3], Gen.Enum<ColorGrouping>(), Gen.Int[0, Level.MAX_SHOTS])
            .Select((cells, stars, flags, grouping, shots) =>
            {
                Array.Sort(stars);
                var level = new Level
                {
                    Num = 7,
                    FirstStarScore = stars[0],
                    SecondStarScore = stars[1],
                    ThirdStarScore = stars[2],
                    Shifted = flags[0],
                    RepulsorFloor = flags[1],
                    Foldout = flags[2],
                    ColorGrouping = grouping,
                    Shots = shots,
                };
                for (int i = 0; i < cells.Length; i++)
                    level.SetBall(i % Level.MAX_COLS, i / Level.MAX_COLS, cells[i].Item1);
                for (int i = 0; i < cells.Length; i++)
                    level.SetColor(i % Level.MAX_COLS, i / Level.MAX_COLS, cells[i].Item1 == BallType.None ? BallColor.None : cells[i].Item2);
                // A grouped level deals its colours from those written on its balls: it needs one.
                if (grouping != ColorGrouping.None)
                {
                    level.SetBall(0, 0, BallType.Simple);
                    level.SetColor(0, 0, BallColor.Red);
                }
                return level;
            });

    [Fact]
    public void Every_level_the_format_can_say_reads_back_as_written()
    {
        levels.Sample(level =>
        {
            string text = LevelText.Format([level]);
            var read = Assert.Single(LevelText.Parse(text, "gen.txt"));
            Assert.Equal(text, LevelText.Format([read]));
            Assert.Equal(level.Balls, read.Balls);
            Assert.Equal(level.Colors, read.Colors);
            Assert.Equal((level.FirstStarScore, level.SecondStarScore, level.ThirdStarScore, level.Shifted, level.RepulsorFloor, level.Foldout, level.ColorGrouping, level.Shots),
                (read.FirstStarScore, read.SecondStarScore, read.ThirdStarScore, read.Shifted, read.RepulsorFloor, read.Foldout, read.ColorGrouping, read.Shots));
        }, iter: 300);
    }

    /// <summary>The words a level file is made of, and a few that are nearly right.</summary>
    private static readonly string[] words =
    [
        "level", "1", "2", "7", "-1", "999", "1000", "2147483648", "stars", "shifted", "floor", "grouping", "foldout", "shots",
        "yes", "no", "none", "nochain", "random", ".", "R", "G", "K", "s", "sR", "bm", "an", "ltc", "fdi", "zz", "Rr", "#", "\t", "",
    ];

    private static readonly Gen<string> texts =
        Gen.OneOf(words).Array[0, 14].Select(line => string.Join(' ', line)).Array[0, 26].Select(lines => string.Join('\n', lines));

    [Fact]
    public void Any_text_of_the_format_s_words_is_read_or_refused_with_the_line_that_is_wrong()
    {
        texts.Sample(text =>
        {
            try
            {
                LevelText.Parse(text, "words.txt");
            }
            catch (LevelFormatException e)
            {
                Assert.StartsWith("words.txt:", e.Message, StringComparison.Ordinal);
                Assert.DoesNotContain('\n', e.Message);
            }
        }, iter: 3000);
    }
}
