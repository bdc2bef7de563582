/*
 * Renders menu pictures and samples single points to check what they show. At reads a pixel by
 * relative position and Hue reduces it to a letter, so a flag becomes two short strings compared
 * with the expected ones. The star rows are sampled at the middle of each star and tested for gold
 * directly.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop.Tests;

/// <summary>The flags read as their countries' bands, and the star rows light as many stars as they name.</summary>
public sealed class MenuPictureTests
{
    /// <summary>
    /// Positions are fractions of the size, from 0 up to but not including 1: on a canvas 200 wide,
    /// 0.15 reads column 30, while 1 would read past the edge.
    /// </summary>
    private static Vector4 At(string name, float x, float y)
    {
        var canvas = PictureBook.All.Single(r => r.Name == name).Render();
        return canvas[(int)(x * canvas.Width), (int)(y * canvas.Height)];
    }

    /// <summary>
    /// The ranges leave gaps on purpose of the test: a blended or wrong colour gives '?', which
    /// matches no expected letter.
    /// </summary>
    private static char Hue(Vector4 c) => c switch
    {
        { X: > 0.9f, Y: > 0.9f, Z: > 0.9f } => 'w',
        { X: < 0.2f, Y: < 0.2f, Z: < 0.2f } => 'k',
        { X: > 0.6f, Y: < 0.3f, Z: < 0.3f } => 'r',
        { X: < 0.2f, Y: < 0.4f, Z: > 0.5f } => 'b',
        { X: < 0.2f, Y: > 0.45f, Z: < 0.4f } => 'g',
        { X: > 0.9f, Y: > 0.7f, Z: < 0.2f } => 'y',
        _ => '?',
    };

    [Theory]
    [InlineData(SystemLanguage.French, "brw", "www")]
    [InlineData(SystemLanguage.Italian, "grw", "www")]
    [InlineData(SystemLanguage.German, "kry", "kkk")]
    [InlineData(SystemLanguage.Russian, "wbr", "www")]
    [InlineData(SystemLanguage.Spanish, "ryr", "rrr")]
    [InlineData(SystemLanguage.English, "brr", "wbw")]
    public void Each_flag_shows_its_bands(SystemLanguage language, string down, string across)
    {
        string name = LanguageButton.FlagOf(language);
        // Down the left-middle column for horizontal bands; for vertical ones the left, right and middle.
        bool vertical = language is SystemLanguage.French or SystemLanguage.Italian;
        // For vertical bands the order is left, right, middle, so blue, white, red from left to
        // right reads "brw".
        string sampledDown = vertical
            ? $"{Hue(At(name, 0.15f, 0.5f))}{Hue(At(name, 0.85f, 0.5f))}{Hue(At(name, 0.5f, 0.5f))}"
            : $"{Hue(At(name, 0.3f, 0.12f))}{Hue(At(name, 0.3f, 0.5f))}{Hue(At(name, 0.3f, 0.88f))}";
        string sampledAcross = vertical
            ? $"{Hue(At(name, 0.5f, 0.15f))}{Hue(At(name, 0.5f, 0.5f))}{Hue(At(name, 0.5f, 0.85f))}"
            : $"{Hue(At(name, 0.15f, 0.12f))}{Hue(At(name, 0.5f, 0.12f))}{Hue(At(name, 0.85f, 0.12f))}";
        // Crosses fit neither pattern, so both samples are replaced by points chosen for this
        // flag.
        if (language == SystemLanguage.English)
        {
            // A blue field, the red crosses at the middle, white beside them.
            sampledDown = $"{Hue(At(name, 0.3f, 0.05f))}{Hue(At(name, 0.5f, 0.5f))}{Hue(At(name, 0.5f, 0.2f))}";
            sampledAcross = $"{Hue(At(name, 0.15f, 0.1f))}{Hue(At(name, 0.7f, 0.05f))}{Hue(At(name, 0.59f, 0.2f))}";
        }
        Assert.Equal(down, sampledDown);
        Assert.Equal(across, sampledAcross);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_star_row_lights_as_many_stars_as_its_name_says(int stars)
    {
        string name = LevelButtonStars.SpriteOf(stars);
        for (int i = 0; i < 3; i++)
        {
            // The row is split into thirds and read at their middles: 1/6, 1/2 and 5/6 of the
            // width.
            var centre = At(name, (i + 0.5f) / 3f, 0.55f);
            bool gold = centre.X > 0.9f && centre.Y > 0.6f && centre.Z < 0.5f;
            // Stars light from the left: with 2, positions 0 and 1 must be gold and position 2
            // must not.
            Assert.Equal(i < stars, gold);
        }
    }
}
