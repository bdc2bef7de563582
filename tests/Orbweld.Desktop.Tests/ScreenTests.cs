using System.Diagnostics;
using System.IO.Compression;
using System.Text.Json.Nodes;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop.Tests;

/// <summary>
/// One picture of each screen from the real window: a scripted walk to it, then its picture
/// and state are checked. These need a display, so they run only when ORBWELD_SCREENS names the
/// folder to keep the pictures in (<c>bash .ci/screens</c> sets it and runs them under Xvfb).
/// </summary>
public sealed class ScreenTests
{
    /// <summary>
    /// Public because ScreenTheoryAttribute reads the same variable to decide on skipping.
    /// </summary>
    public const string FOLDER_VARIABLE = "ORBWELD_SCREENS";

    /// <summary>The narrowest play area a player may use; every text must be readable there.</summary>
    private const float SMALLEST_AREA_WIDTH = 270f;

    private const float READABLE_PIXELS = 10f;

    /// <summary>Half the ball tip card's size in UI units, in the middle of the play area.</summary>
    private const float TIP_CARD_HALF_WIDTH = 240f;
    private const float TIP_CARD_HALF_HEIGHT = 220f;

    /// <summary>
    /// Looked up beside the test assembly, so screens.txt and the walk files must be copied to the
    /// output folder.
    /// </summary>
    private static readonly string screens = Path.Combine(AppContext.BaseDirectory, "Screens");

    /// <summary>
    /// The screen, its level in Screens/screens.txt, the frames to run, the walk, the panel it
    /// must show, the window's size when it is not the default, and the language of the player's system.
    /// </summary>
    public static TheoryData<string, int, int, string?, string, string?, string> Walks => new()
    {
        { "guided-shot", 1, 120, "guided-shot.input", "GameplayMenu", null, ENGLISH },
        { "guided-shot-ru", 1, 120, "guided-shot-keys.input", "GameplayMenu", null, RUSSIAN },
        { "ball-tip", 2, 100, null, "BallTipMenu", null, ENGLISH },
        { "ball-tip-ru", 2, 100, null, "BallTipMenu", null, RUSSIAN },
        { "gameplay", 2, 360, "gameplay.input", "GameplayMenu", null, ENGLISH },
        { "bonus", 2, 220, "bonus.input", "BonusPanel", null, ENGLISH },
        { "completed", 3, 600, "completed.input", "LevelCompletedMenu", null, ENGLISH },
        { "out-of-shots", 4, 900, "out-of-shots.input", "NoMoreBallsMenu", null, ENGLISH },
        { "failed", 4, 1040, "failed.input", "LevelFailedMenu", null, ENGLISH },
        // A 16:9 window whose play area is 540 wide: the cards beside the field carry the level and the shot.
        { "gameplay-16x9", 2, 360, "gameplay.input", "GameplayMenu", "1758x989", ENGLISH },
    };

    private const string ENGLISH = "en_US.UTF-8";
    private const string RUSSIAN = "ru_RU.UTF-8";

    [ScreenTheory]
    [MemberData(nameof(Walks))]
    public void Each_screen_is_drawn_with_every_text_readable_inside_the_play_area(string name, int level, int frames, string? walk, string panel, string? size, string locale)
    {
        string folder = Directory.CreateDirectory(Environment.GetEnvironmentVariable(FOLDER_VARIABLE)!).FullName;
        string picture = Path.Combine(folder, name + ".png");
        string statePath = Path.Combine(folder, name + ".json");
        var args = new List<string>
        {
            Path.Combine(AppContext.BaseDirectory, "Orbweld.dll"),
            "--level-file", Path.Combine(screens, "screens.txt"), "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "1",
            "--screenshot", picture, "--state-out", statePath, "--data-dir", Path.Combine(folder, name + "-data"),
        };
        if (walk is not null)
            args.AddRange(["--input", Path.Combine(screens, walk)]);
        if (size is not null)
            args.AddRange(["--size", size]);

        var (code, errors) = Run(args, locale);

        Assert.True(code == 0, $"the game exited with {code}: {errors}");
        var state = JsonNode.Parse(File.ReadAllText(statePath))!.AsObject();
        Assert.Equal(0, (int)state["errors"]!);
        Assert.Contains(panel, state["panels"]!.AsArray().Select(p => (string)p!));
        if (name == "completed")
            Assert.Equal(3, (int)state["stars"]!);
        if (name.StartsWith("guided-shot", StringComparison.Ordinal))
            Assert.Contains(locale == RUSSIAN ? GuideTexts.AimHere.For(SystemLanguage.Russian) : GuideTexts.AimHere.English, TextsOf(state));
        if (name.StartsWith("ball-tip", StringComparison.Ordinal))
            Assert.Contains(locale == RUSSIAN ? BallTipTexts.Anchor.For(SystemLanguage.Russian) : BallTipTexts.Anchor.English, TextsOf(state));
        if (name.StartsWith("gameplay", StringComparison.Ordinal))
            Assert.True((int)state["stars"]! >= 1, "the walk's chain should light the first star");
        var (width, height, rgba) = ReadPng(picture);
        Assert.True(Colours(rgba) > 200, $"{name}.png looks blank: {Colours(rgba)} colours");
        var area = state["area"]!.AsObject();
        float left = (float)area["x"]!, right = left + (float)area["width"]!;
        var texts = state["texts"]!.AsArray().Select(t => t!.AsObject()).ToArray();
        Assert.NotEmpty(texts);
        // A modal card dims the screen under it on purpose: only the card's own texts are for reading there.
        float top = (float)area["y"]!, scale = (right - left) / 540f;
        float middleX = left + (right - left) / 2f, middleY = top + (float)area["height"]! / 2f;
        bool underTheShade(float x, float y, float w, float h) => panel == "BallTipMenu"
            && (x + w < middleX - TIP_CARD_HALF_WIDTH * scale || x > middleX + TIP_CARD_HALF_WIDTH * scale
                || y + h < middleY - TIP_CARD_HALF_HEIGHT * scale || y > middleY + TIP_CARD_HALF_HEIGHT * scale);
        foreach (var t in texts)
        {
            string text = (string)t["text"]!;
            float x = (float)t["x"]!, y = (float)t["y"]!, w = (float)t["width"]!, h = (float)t["height"]!;
            // A text is on the play area, or wholly beside it on a card of a wide window.
            bool inside = x >= left - 1f && x + w <= right + 1f;
            bool beside = x >= 0f && x + w <= width && (x + w <= left + 1f || x >= right - 1f);
            Assert.True(inside || beside, $"'{text}' runs past the play area ({x}..{x + w} outside {left}..{right})");
            float atSmallest = (float)t["pixels"]! * SMALLEST_AREA_WIDTH / (right - left);
            Assert.True(atSmallest >= READABLE_PIXELS, $"'{text}' would be {atSmallest:0.0} pixels high in a 270-wide play area");
            if (!underTheShade(x, y, w, h))
                Assert.True(Inked(rgba, width, height, x, y, w, h, (string)t["color"]!), $"'{text}' is not drawn where the state says ({x}, {y}, {w} × {h})");
        }
        if (size is not null)
        {
            // The wide window's sides carry the game's figures on both sides, not only backdrop.
            Assert.Contains(texts, t => (float)t["x"]! + (float)t["width"]! <= left && (string)t["text"]! == "Level 2");
            Assert.Contains(texts, t => (float)t["x"]! >= right && (string)t["text"]! == "Score");
        }
    }

    private static IEnumerable<string> TextsOf(JsonObject state) => state["texts"]!.AsArray().Select(t => (string)t!["text"]!);

    /// <summary>Runs the game; <paramref name="locale"/> is the system language a player's first start takes.</summary>
    internal static (int Code, string Errors) Run(List<string> args, string locale = ENGLISH)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["LANG"] = locale;
        start.Environment["LC_ALL"] = locale;
        args.ForEach(start.ArgumentList.Add);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }
        return (process.ExitCode, errors.Result);
    }

    /// <summary>Somewhere in the text's box lie pixels of the text's own colour, which its background does not account for.</summary>
    private static bool Inked(byte[] rgba, int width, int height, float x, float y, float w, float h, string colour)
    {
        // The colour is one leading character, then two hex digits each for red, green, blue and
        // alpha: "#FF8000FF" gives 255, 128, 0 and alpha 255. A shorter string throws here.
        int r = Convert.ToInt32(colour[1..3], 16), g = Convert.ToInt32(colour[3..5], 16), b = Convert.ToInt32(colour[5..7], 16);
        int a = Convert.ToInt32(colour[7..9], 16);
        // Clamping keeps the scan inside the picture, so a box that hangs over the edge is judged
        // by the pixels nearest to it. Both ends are inclusive.
        int x0 = Math.Clamp((int)x, 0, width - 1), x1 = Math.Clamp((int)(x + w), 0, width - 1);
        int y0 = Math.Clamp((int)y, 0, height - 1), y1 = Math.Clamp((int)(y + h), 0, height - 1);
        // The extremes start reversed, so the first pixel scanned sets both.
        int near = 0, darkest = 255 * 3, lightest = 0;
        for (int py = y0; py <= y1; py++)
        {
            for (int px = x0; px <= x1; px++)
            {
                int i = (py * width + px) * 4;
                int sum = rgba[i] + rgba[i + 1] + rgba[i + 2];
                darkest = Math.Min(darkest, sum);
                lightest = Math.Max(lightest, sum);
                // The three channel differences are added: against white text, a pixel of 240,
                // 240, 240 differs by 45 and counts, while 235, 235, 235 differs by 60 and does
                // not.
                if (Math.Abs(rgba[i] - r) + Math.Abs(rgba[i + 1] - g) + Math.Abs(rgba[i + 2] - b) < 60)
                    near++;
            }
        }
        // A faint text (a fading one, the dim frame counter) shows only as contrast in its box.
        bool coloured = a < 230 || near >= 3;
        // Contrast is needed even when the colour matches: a box filled evenly with the text's
        // colour has many near pixels but a spread of 0, so it fails.
        return coloured && lightest - darkest >= 90;
    }

    /// <summary>
    /// Packs red, green and blue into one integer per pixel and counts the distinct ones; alpha is
    /// ignored.
    /// </summary>
    private static int Colours(byte[] rgba)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < rgba.Length; i += 4)
            seen.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
        return seen.Count;
    }

    /// <summary>Reads the window's own PNGs: 8-bit RGBA, every row unfiltered (see PngWriter).</summary>
    private static (int Width, int Height, byte[] Rgba) ReadPng(string path)
    {
        byte[] data = File.ReadAllBytes(path);
        int width = 0, height = 0;
        using var packed = new MemoryStream();
        // Starts past the 8-byte PNG signature. Each chunk is a big-endian length, a four-letter
        // type, the data and a checksum, which is not verified here.
        for (int at = 8; at < data.Length;)
        {
            int length = data[at] << 24 | data[at + 1] << 16 | data[at + 2] << 8 | data[at + 3];
            string kind = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            if (kind == "IHDR")
            {
                width = data[at + 8] << 24 | data[at + 9] << 16 | data[at + 10] << 8 | data[at + 11];
                height = data[at + 12] << 24 | data[at + 13] << 16 | data[at + 14] << 8 | data[at + 15];
            }
            else if (kind == "IDAT")
            {
                // Image data may be split over several IDAT chunks that form one zlib stream, so
                // they are joined before unpacking.
                packed.Write(data, at + 8, length);
            }
            // The 12 bytes beyond the data are the length, type and checksum, 4 each.
            at += 12 + length;
        }
        // Writing left the position at the end; without the rewind the decompressor would find
        // nothing to read.
        packed.Position = 0;
        using var zlib = new ZLibStream(packed, CompressionMode.Decompress);
        var raw = new MemoryStream();
        zlib.CopyTo(raw);
        byte[] rows = raw.ToArray();
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // An unpacked row is one filter byte plus width × 4 colour bytes, so a 540-wide
            // picture has rows of 2161 bytes. Only filter 0 can be copied as it stands; another
            // would need its row decoded first.
            Assert.Equal(0, rows[y * (width * 4 + 1)]);
            Buffer.BlockCopy(rows, y * (width * 4 + 1) + 1, rgba, y * width * 4, width * 4);
        }
        return (width, height, rgba);
    }
}
