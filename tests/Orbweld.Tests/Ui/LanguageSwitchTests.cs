/*
 * Checks that a change of language reaches the texts on screen at once, and that the language menu
 * offers and marks the right languages. The tests build a MenuWorld, usually with a language
 * already stored in its preferences, then click through the real menus or set GameData.Language
 * directly. Labels are compared with what their own TextLocalizer gives for the language, through
 * Wrong and Filled, which return the mismatches so that a failure names them. The last test builds
 * the language panel by itself to measure its layout.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

public sealed class LanguageSwitchTests
{
    /// <summary>
    /// Pairs each language with the next and the last with the first, so each is once the old
    /// language and once the new, without testing all combinations.
    /// </summary>
    public static TheoryData<SystemLanguage, SystemLanguage> Switches()
    {
        var data = new TheoryData<SystemLanguage, SystemLanguage>();
        var all = LocalizedText.Languages;
        for (int i = 0; i < all.Count; i++)
            data.Add(all[i], all[(i + 1) % all.Count]);
        return data;
    }

    private static string TextOf(TextLocalizer t, SystemLanguage language) => t.Text.For(language);

    /// <summary>Every localised label of every panel, shown or not: all must follow the choice.</summary>
    private static List<(TextLocalizer Localizer, UILabel Label)> Labels(MenuWorld world)
    {
        var found = new List<(TextLocalizer, UILabel)>();
        foreach (var o in world.Scene.Objects)
        {
            if (o.GetComponent<TextLocalizer>() is { } t && o.GetComponent<UILabel>() is { } label)
                found.Add((t, label));
        }
        return found;
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void Choosing_a_language_in_its_menu_relays_every_text_on_every_screen_at_once(SystemLanguage from, SystemLanguage to)
    {
        // The language is put into the preferences before the world is built, so it starts in that
        // language and not by a switch.
        var world = new MenuWorld(p => p.SetInt(PrefKeys.LANGUAGE, (int)from));
        world.Settle();
        var ui = world.Ui;
        // Every panel comes up once, so that each of its labels has been live.
        foreach (var panel in ui.Panels)
            panel.Active = true;
        world.Host.Frames(2);
        foreach (var panel in ui.Panels.Where(p => p != ui.Main))
            panel.Active = false;
        world.Host.Frame();
        // The list is taken once and used for all later checks, so labels whose panels have since
        // closed are still looked at.
        var labels = Labels(world);
        Assert.Empty(Wrong(labels.Where(l => l.Label.SceneObject.ActiveInHierarchy), from));

        world.Click(MenuWorld.Button(ui.Main!, "SettingsButton"));
        world.Settle();
        Assert.Equal(LanguageButton.FlagOf(from), ui.Settings!.LanguageBtn!.FlagSprite!.Sprite);
        world.Click(MenuWorld.Button(ui.Settings, "LanguageButton"));
        world.Settle();
        world.Click(MenuWorld.Button(ui.LanguageMenu!, to.ToString()));

        Assert.Equal(to, GameData.Language);
        // No frame runs after the click, so the texts must already have changed. Hidden labels
        // count too if they have been localised before; those never shown are left for the end.
        Assert.Empty(Wrong(labels.Where(l => l.Localizer.Localized || l.Label.SceneObject.ActiveInHierarchy), to));
        Assert.Equal(LanguageButton.FlagOf(to), ui.Settings.LanguageBtn.FlagSprite.Sprite);
        world.Settle();
        Assert.False(ui.LanguageMenu!.Active);
        Assert.True(ui.Settings.Active);
        // A label never shown yet takes the language as it first appears.
        foreach (var (_, label) in labels)
        {
            // A label is live only if all its ancestors are, so the walk goes up to the root and
            // turns each one on.
            for (var t = label.Transform; t is not null; t = t.Parent)
                t.SceneObject.SetActive(true);
        }
        Assert.Empty(Wrong(labels, to));
        Assert.Equal(0, world.Scene.ErrorCount);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void Each_button_of_the_language_menu_shows_the_flag_of_the_language_it_picks_whatever_the_current_one(SystemLanguage current)
    {
        var world = new MenuWorld(p => p.SetInt(PrefKeys.LANGUAGE, (int)current));
        world.Settle();
        var ui = world.Ui;
        world.Click(MenuWorld.Button(ui.Main!, "LanguageButton"));
        world.Settle();
        // Finds each button by its language's name and reads the sprite of its Flag child, in the
        // order of the language list, so a swapped flag shows up as a mismatch.
        var shown = LocalizedText.Languages.Select(language =>
            MenuWorld.Button(ui.LanguageMenu!, language.ToString()).Transform.Children
                .Single(c => c.SceneObject.Name == "Flag").SceneObject.GetComponent<UISprite>()!.Sprite);
        Assert.Equal(LocalizedText.Languages.Select(LanguageButton.FlagOf), shown);
    }

    [Fact]
    public void Picking_the_language_already_chosen_changes_nothing_and_tells_nobody()
    {
        var world = new MenuWorld(p => p.SetInt(PrefKeys.LANGUAGE, (int)SystemLanguage.German));
        world.Settle();
        int changes = 0;
        void count(SystemLanguage _) => changes++;
        GameData.i!.LanguageChanged += count;
        // The handler has to come off even when an assertion throws, or it would stay on the
        // GameData object.
        try
        {
            world.Ui.LanguageMenu!.Show();
            world.Settle();
            world.Click(MenuWorld.Button(world.Ui.LanguageMenu, nameof(SystemLanguage.German)));
            Assert.Equal(0, changes);
            Assert.Equal("Spielen", MenuWorld.Find(world.Ui.Main!.Transform, "PlayButton")!.GetComponentInChildren<UILabel>()!.Text);
        }
        finally
        {
            GameData.i!.LanguageChanged -= count;
        }
    }

    [Fact]
    public void A_toast_a_house_card_and_the_banner_come_in_the_chosen_language_and_follow_a_change_while_they_show()
    {
        var world = new MenuWorld(p => p.SetInt(PrefKeys.LANGUAGE, (int)SystemLanguage.French));
        world.Settle();
        var toast = Toast.Of(world.Scene);
        // The \n is a line break inside the argument. The name must come through the change of
        // language untouched while the words around it are translated.
        toast.Show(ToastTexts.Saved, "~/Images\norbweld.jpg");
        var card = HouseAdCard.Open(world.Scene, HouseAdCards.Cards[1], 5f, rewarding: false, () => { }, () => { });
        var banner = new HouseAdProvider(world.Scene, HouseAdCards.Cards).CreateBanner();
        banner.Load();
        world.Host.Frame();
        var cardText = MenuWorld.Find(card.Transform, "Text")!.GetComponent<UILabel>()!;
        var bannerText = world.Scene.Objects.Single(o => o.Name == "HouseBanner").Transform.Children.Single().SceneObject.GetComponent<UILabel>()!;
        Assert.Equal("Enregistré dans ~/Images\norbweld.jpg", toast.Shown);
        Assert.Equal(HouseAdTexts.PacksTitle.For(SystemLanguage.French), card.TitleText!.Text);
        Assert.Equal(HouseAdTexts.PacksText.For(SystemLanguage.French), cardText.Text);
        Assert.Equal(HouseAdTexts.Banner.For(SystemLanguage.French), bannerText.Text);

        // Toast, card and banner are all open at this point, and no frame runs before the checks,
        // so each must react to the change itself.
        GameData.Language = SystemLanguage.Russian;

        Assert.Equal("Сохранено в ~/Images\norbweld.jpg", toast.Shown);
        Assert.Equal(HouseAdTexts.PacksTitle.For(SystemLanguage.Russian), card.TitleText.Text);
        Assert.Equal(HouseAdTexts.PacksText.For(SystemLanguage.Russian), cardText.Text);
        Assert.Equal(HouseAdTexts.Banner.For(SystemLanguage.Russian), bannerText.Text);
        banner.Destroy();
        card.Close();
        Assert.Equal(0, world.Scene.ErrorCount);
    }

    /// <summary>
    /// A label is wrong only if it matches neither the exact text nor the text with a number filled
    /// in. The result holds name and text, so the failed assertion shows what was on screen.
    /// </summary>
    private static List<string> Wrong(IEnumerable<(TextLocalizer Localizer, UILabel Label)> labels, SystemLanguage language) => labels
        .Where(l => l.Label.Text != TextOf(l.Localizer, language) && !Filled(TextOf(l.Localizer, language), l.Label.Text))
        .Select(l => $"{l.Label.SceneObject.Name}: \"{l.Label.Text}\"").ToList();

    /// <summary>A text with "{0}" shows either as written or with a number in its place.</summary>
    private static bool Filled(string format, string shown)
    {
        int at = format.IndexOf("{0}", StringComparison.Ordinal);
        if (at < 0)
            return false;
        // Splits the format around the three characters of {0}. For "Level {0}" the part before is
        // "Level " and the part after is empty, so "Level 12" leaves "12", which is all digits.
        string before = format[..at], after = format[(at + 3)..];
        // The length test demands at least one character in the gap and keeps the two parts from
        // sharing characters: with "a{0}a", a lone "a" starts and ends correctly but is too short.
        return shown.StartsWith(before, StringComparison.Ordinal) && shown.EndsWith(after, StringComparison.Ordinal)
            && shown.Length > before.Length + after.Length
            && shown[before.Length..^after.Length].All(c => char.IsDigit(c) || c == '-');
    }

    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(9)]
    public void The_language_card_holds_every_language_under_its_header(int count)
    {
        SystemLanguage[] languages =
        [
            SystemLanguage.English, SystemLanguage.French, SystemLanguage.German, SystemLanguage.Italian, SystemLanguage.Portuguese,
            SystemLanguage.Russian, SystemLanguage.Spanish, SystemLanguage.Dutch, SystemLanguage.Polish,
        ];
        var world = new MenuWorld();
        var layout = PanelLayouts.Language;
        // Builds a second panel with the first count languages, so sizes beyond the game's own
        // list can be tried.
        var menu = LanguagePanelTemplate.Build(world.Scene, world.Ui.LanguageMenu!.Transform.Parent!, null, layout, languages[..count]);
        var card = menu.Panel!.Transform.Children.Single(c => c.SceneObject.Name == "Card");
        var size = card.SceneObject.GetComponent<UISprite>()!.Size;
        // Children without a button, such as the header, give null here and are dropped by OfType.
        var buttons = card.Children.Select(c => c.SceneObject.GetComponent<UIButton>()).OfType<UIButton>().ToList();

        Assert.Equal(languages[..count].Select(l => l.ToString()), buttons.Select(b => b.SceneObject.Name));
        // Six fill the card as it is drawn today; more may only grow it.
        if (count <= 2 * layout.Rows)
            Assert.Equal(layout.Card.Size, size);
        // The card's origin is its centre, so this is the height of the header's lower edge. A
        // card 600 high with an inset of 20 and a header of 80 would give 200.
        float below = size.Y / 2f - UiLayout.HEADER_INSET - UiLayout.HEADER_HEIGHT;
        foreach (var button in buttons)
        {
            var at = button.Transform.LocalPosition;
            // Taking the absolute x tests the left and right edges in one go; the next two checks
            // keep the button's top and bottom between the header and the card's lower edge.
            Assert.InRange(MathF.Abs(at.X) + button.Size.X / 2f, 0f, size.X / 2f);
            Assert.InRange(at.Y + button.Size.Y / 2f, -size.Y / 2f, below);
            Assert.InRange(at.Y - button.Size.Y / 2f, -size.Y / 2f, below);
        }
    }
}
