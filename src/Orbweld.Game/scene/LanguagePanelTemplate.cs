using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The language choice: a flag and its own name for each language with texts, in two columns; a language past the sixth adds a row to the card.</summary>
public static class LanguagePanelTemplate
{
    private static readonly Vector2 cardSize = new(480f, 520f);
    private static readonly Vector2 buttonSize = new(210f, 100f);
    private const int ROWS = 3;
    private const float ROW_PITCH = 115f;

    public static LanguageMenu Build(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.LANGUAGE_ORDER, press);
        var menu = ui.Panel<LanguageMenu>("LanguageMenu", parent, animate: true);
        ui.Sprite("Shade", menu.Transform, Vector2.Zero, UiLayout.CoverSize, UiSpriteNames.WHITE, new Color(0f, 0f, 0f, 0.5f)).BlocksInput = true;
        var languages = LocalizedText.Languages;
        float grown = Math.Max(0, (languages.Count + 1) / 2 - ROWS) * ROW_PITCH;
        var size = cardSize + new Vector2(0f, grown);
        var card = ui.Card(menu, Vector2.Zero, size).Transform;
        float top = size.Y / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET;
        ui.Text("Title", card, new Vector2(0f, top), UiLayout.TITLE_FONT, LanguageMenuTexts.Title);
        for (int i = 0; i < languages.Count; i++)
        {
            var at = new Vector2(i % 2 == 0 ? -112f : 112f, 110f + grown / 2f - i / 2 * ROW_PITCH);
            LanguageButton? choice = null;
            var button = ui.Button(languages[i].ToString(), card, at, buttonSize, UiSpriteNames.BUTTON_SMALL, null, () => menu.OnLanguageSelectPressed(choice!));
            ui.Sprite("Flag", button.Transform, new Vector2(0f, 14f), new Vector2(60f, 40f), LanguageButton.FlagOf(languages[i]));
            var name = ui.Label("Name", button.Transform, new Vector2(0f, -28f), 22f, LanguageMenuTexts.NameOf(languages[i]));
            name.FitWidth = buttonSize.X - 16f;
            name.Size = new Vector2(buttonSize.X - 16f, name.Size.Y);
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
