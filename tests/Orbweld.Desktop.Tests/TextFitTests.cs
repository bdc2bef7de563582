using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop.Tests;

/// <summary>
/// Every localised label of every screen, in each language with texts, measured with the
/// shipped font at its size: it must fit the width its label allows and the button or card
/// that holds it, so no text is ever squeezed or cut.
/// </summary>
[Collection("Game scene")]
public sealed class TextFitTests : IDisposable
{
    /// <summary>Room a caption leaves on each side of the button it sits on.</summary>
    private const float MARGIN = 8f;

    // The widest number each numbered text is ever filled with.
    private static readonly Dictionary<string, string> samples = new()
    {
        ["Total score: {0}"] = "8888888",
        ["Total: {0}"] = "8888888",
        ["Shots: +{0}"] = "14",
        ["Day {0}"] = "7",
        ["Combo x{0}"] = "20",
        ["Level {0}"] = "600",
        ["Pack {0}"] = "40",
        ["Shots: {0}"] = "999",
        // The editor's check counts its games: ten, or more when a player asks for more seeds.
        ["The bots are playing: {0}"] = "10/10",
        ["Every game played: {0}"] = "10/10",
        ["Stopped at {0}"] = "10/10",
        ["Star scores set: {0}"] = "99990 · 99990 · 99990",
        // The words of help name the bound keys and buttons; the defaults' longest.
        ["Turn the aim with {0}"] = "Left / Right",
        ["Press {0} to shoot"] = "Enter",
        ["Press {0}"] = "Tab",
    };

    /// <summary>The saved toast's folder and picture name, as long as a home folder's pictures folder makes them.</summary>
    private const string SAVED_SAMPLE = "~/Pictures\norbweld-2026-12-25 10.06.11.jpg";

    private readonly GameFonts fonts = new();

    public void Dispose() => fonts.Dispose();

    public static TheoryData<SystemLanguage> Languages() => new(LocalizedText.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_fits_its_label_and_the_widget_that_holds_it(SystemLanguage language)
    {
        var host = BuildEveryScreen();
        var overflows = LabelOverflows(host.Scene, language, 1f, out int measured);
        Assert.True(measured > 100, $"only {measured} labels measured");
        overflows.AddRange(ToastOverflows(host.Scene, language));
        overflows.AddRange(ChoiceOverflows(host.Scene, language));
        Assert.True(overflows.Count == 0, string.Join("\n", overflows));
    }

    /// <summary>
    /// At the largest text size a text grows into its label's width limit (the host draws it
    /// smaller again where that runs out), and none grows past the button or card that holds it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void At_the_largest_text_size_every_text_stays_inside_the_widget_that_holds_it(SystemLanguage language)
    {
        var host = BuildEveryScreen();
        var overflows = LabelOverflows(host.Scene, language, UiSettings.TextScales.Max(), out _);
        Assert.True(overflows.Count == 0, string.Join("\n", overflows));
    }

    private static HeadlessHost BuildEveryScreen()
    {
        var host = new HeadlessHost(1, 1f / 60f, 540, 960);
        GameScene.Build(host.Scene);
        // The house cards and banner are made when shown: every one is made here to be measured.
        foreach (var card in HouseAdCards.Cards)
            HouseAdCard.Open(host.Scene, card, 5f, rewarding: false, () => { }, () => { });
        new HouseAdProvider(host.Scene, HouseAdCards.Cards).CreateBanner().Load();
        return host;
    }

    /// <summary>
    /// Every localised label whose text goes past what it may take (its own width limit and its
    /// holder's room) when the labels that have a width limit are drawn <paramref name="textScale"/>
    /// times their size, each no wider than its limit (or, where the text was already wider, than
    /// the designed size, which the first test catches).
    /// </summary>
    private List<string> LabelOverflows(Scene scene, SystemLanguage language, float textScale, out int measured)
    {
        var overflows = new List<string>();
        measured = 0;
        foreach (var o in scene.Objects)
        {
            if (o.GetComponent<TextLocalizer>() is not { } localizer || o.GetComponent<UILabel>() is not { } label)
                continue;
            string text = Fill(localizer.Text.English, TextOf(localizer, language));
            if (text.Length == 0)
                continue;
            float limit = Limit(label);
            float width = Measure(label, text);
            if (label.FitWidth > 0f)
                width = MathF.Min(width * textScale, MathF.Max(width, label.FitWidth));
            measured++;
            if (width > limit + 0.5f)
                overflows.Add($"{Path(o)} \"{text}\" is {width:0} wide, {limit:0} allowed");
        }
        return overflows;
    }

    /// <summary>The editor's captions that change with what they show (its screen's and its check's), in each text they may take.</summary>
    private List<string> ChoiceOverflows(Scene scene, SystemLanguage language)
    {
        var overflows = new List<string>();
        foreach (var (panel, name, texts) in EditorPanelTemplate.CaptionChoices.Select(c => ("EditorMenu", c.Label, c.Texts))
            .Concat(EditorPanelTemplate.ProofCaptionChoices.Select(c => ("EditorProofCard", c.Label, c.Texts))))
        {
            var holder = Descendants(scene.Objects.Single(o => o.Name == panel)).Single(o => o.Name == name);
            var label = holder.GetComponent<UILabel>() ?? holder.GetComponentInChildren<UILabel>(includeInactive: true)!;
            foreach (var text in texts)
            {
                string shown = Fill(text.English, text.For(language));
                float width = Measure(label, shown);
                if (width > Limit(label))
                    overflows.Add($"{Path(label.SceneObject)} \"{shown}\" is {width:0} wide, {Limit(label):0} allowed");
            }
        }
        return overflows;
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject o) =>
        o.Transform.Children.SelectMany(c => Descendants(c.SceneObject).Prepend(c.SceneObject));

    /// <summary>Each pack's number and name, written into the line over a page and the chooser's name line.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_pack_name_fits_the_level_list_and_the_pack_chooser(SystemLanguage language)
    {
        var host = new HeadlessHost(1, 1f / 60f, 540, 960);
        var game = GameScene.Build(host.Scene);
        var list = game.Ui.LevelList!;
        var overflows = new List<string>();
        foreach (var label in new[] { list.PackTitle!, list.Chooser!.NameLine! })
        {
            float limit = Limit(label);
            for (int pack = 0; pack < GameData.LEVEL_PACKS; pack++)
            {
                string text = LevelListTexts.PackTitleOf(pack, language);
                float width = Measure(label, text);
                if (width > limit)
                    overflows.Add($"{Path(label.SceneObject)} \"{text}\" is {width:0} wide, {limit:0} allowed");
            }
        }
        Assert.True(overflows.Count == 0, string.Join("\n", overflows));
    }

    /// <summary>The floating gain text starts past the score's last figure, at any length of score, measured with the shipped font.</summary>
    [Theory]
    [InlineData(7)]
    [InlineData(280)]
    [InlineData(12345)]
    [InlineData(88888)]
    [InlineData(1048576)]
    public void A_floating_gain_text_starts_clear_of_the_score_it_follows(int score)
    {
        float scoreRight = MeasureSize(UiLayout.FONT, UiLayout.SCORE_FONT, score.ToString(System.Globalization.CultureInfo.InvariantCulture)).X / 2f;
        Assert.InRange(UiLayout.AddScorePlacement(score).X - scoreRight, UiLayout.ADD_SCORE_GAP / 2f, 3f * UiLayout.ADD_SCORE_GAP);
    }

    /// <summary>Each toast text shown in the toast's strip, which holds two lines.</summary>
    private List<string> ToastOverflows(Scene scene, SystemLanguage language)
    {
        var overflows = new List<string>();
        var toast = Toast.Of(scene);
        var label = toast.Text!;
        foreach (var field in typeof(ToastTexts).GetFields().Concat(typeof(EditorToastTexts).GetFields()))
        {
            var text = (LocalizedText)field.GetValue(null)!;
            string shown = text.For(language).Replace("{0}", SAVED_SAMPLE, StringComparison.Ordinal);
            var size = MeasureSize(label, shown);
            if (size.X > label.Size.X || size.Y > label.Size.Y)
                overflows.Add($"Toast {field.Name} \"{shown}\" is {size.X:0}×{size.Y:0}, {label.Size.X:0}×{label.Size.Y:0} allowed");
        }
        return overflows;
    }

    private static string TextOf(TextLocalizer t, SystemLanguage language) => t.Text.For(language);

    private static string Fill(string english, string text) =>
        text.Replace("{0}", samples.GetValueOrDefault(english, "888"), StringComparison.Ordinal);

    private float Measure(UILabel label, string text) => MeasureSize(label, text).X;

    private System.Numerics.Vector2 MeasureSize(UILabel label, string text) => MeasureSize(label.Font, label.FontSize, text);

    private System.Numerics.Vector2 MeasureSize(string font, float fontSize, string text)
    {
        int pixels = Math.Max(1, (int)MathF.Round(fontSize));
        float scale = fontSize / pixels;
        var size = fonts.For(font).GetFont(pixels).MeasureString(text);
        return new System.Numerics.Vector2(size.X, size.Y) * scale;
    }

    /// <summary>
    /// The label's own width limit, and the nearest button or card it sits on (a caption
    /// hung below a button belongs to the card around both), in the label's units.
    /// </summary>
    private static float Limit(UILabel label)
    {
        float limit = label.FitWidth > 0f ? label.FitWidth : label.Size.X;
        float scale = 1f;
        var offset = new System.Numerics.Vector2(label.Transform.LocalPosition.X, label.Transform.LocalPosition.Y);
        for (var t = label.Transform.Parent; t is not null; t = t.Parent)
        {
            var holder = (UIWidget?)t.SceneObject.GetComponent<UIButton>() ?? t.SceneObject.GetComponent<UISprite>();
            if (holder is not null && holder.Size.X < 2000f && MathF.Abs(offset.Y) <= holder.Size.Y / 2f)
            {
                float room = holder.Size.X - 2f * MARGIN;
                // A left-aligned label starts inside its holder and has only the rest of it.
                if (label.Alignment == TextAlignment.Left)
                    room = holder.Size.X / 2f - MARGIN - offset.X;
                return MathF.Min(limit, room / scale);
            }
            scale *= t.LocalScale.X;
            offset = offset * t.LocalScale.X + new System.Numerics.Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        }
        return limit;
    }

    private static string Path(SceneObject o)
    {
        var names = new List<string>();
        for (var t = o.Transform; t is not null; t = t.Parent)
            names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join("/", names.Skip(1));
    }
}
