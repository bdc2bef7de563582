using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The language choice: a flag and its own name for each language with texts, in two columns.</summary>
public static class LanguagePanelTemplate
{
    /// <summary>The card for <paramref name="languages"/>, in their order.</summary>
    public static LanguageMenu Build(Scene scene, Transform parent, SoundSource? press, LanguageLayout layout, IReadOnlyList<SystemLanguage> languages)
    {
        var ui = new UiBuilder(scene, UiLayout.LANGUAGE_ORDER, press);
        var menu = ui.Panel<LanguageMenu>("LanguageMenu", parent, animate: true);
        ui.Sprite("Shade", menu.Transform, new Box(Place.Centre(0f, 0f), UiLayout.CoverSize), UiSpriteNames.WHITE, new Color(0f, 0f, 0f, 0.5f)).BlocksInput = true;
        // Each row past the card's own grows it by a step, half above and half below the middle.
        float grown = Math.Max(0, (languages.Count + 1) / 2 - layout.Rows) * layout.RowStep;
        var card = ui.Card(menu, layout.Card with { Size = layout.Card.Size + new Vector2(0f, grown) });
        ui.Text("Title", card, layout.Title, LanguageMenuTexts.Title);
        var firstRow = layout.FirstRow.Moved(0f, grown / 2f);
        for (int i = 0; i < languages.Count; i++)
        {
            var at = firstRow.Moved((i % 2 - 0.5f) * layout.ColumnStep, -(i / 2) * layout.RowStep);
            LanguageButton? choice = null;
            var button = ui.Button(languages[i].ToString(), card, new Box(at, layout.Button), UiSpriteNames.BUTTON_SMALL, null, () => menu.OnLanguageSelectPressed(choice!));
            ui.Sprite("Flag", button.Transform, layout.Flag, LanguageButton.FlagOf(languages[i]));
            var name = ui.Label("Name", button.Transform, layout.Name, LanguageMenuTexts.NameOf(languages[i]));
            name.FitWidth = layout.Button.X - layout.NameRoom;
            name.Size = name.Size with { X = name.FitWidth };
            // The flag stays the button's own picture: a LanguageButton with a flag sprite
            // repaints it with the current language whenever it is enabled (the settings' button).
            choice = button.SceneObject.AddComponent<LanguageButton>();
            choice.Language = languages[i];
            if (i == 0)
                button.DefaultFocus = true;
        }
        return menu;
    }
}
