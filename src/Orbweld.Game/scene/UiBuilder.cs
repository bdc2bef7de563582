using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// Makes the widgets of one panel in the 540-wide portrait UI space, each drawn above the one
/// made before it; every button also plays the press sound.
/// </summary>
public sealed class UiBuilder
{
    private readonly Scene scene;
    private readonly SoundSource? pressSound;
    private int order;

    public UiBuilder(Scene scene, int baseOrder, SoundSource? pressSound)
    {
        this.scene = scene;
        this.pressSound = pressSound;
        order = baseOrder;
    }

    public SceneObject Group(string name, Transform parent, Vector2 position, bool active = true)
    {
        var group = scene.CreateObject(name, parent, active);
        group.Transform.LocalPosition = new Vector3(position, 0f);
        return group;
    }

    public UISprite Sprite(string name, Transform parent, Vector2 position, Vector2 size, string? sprite, Color? color = null)
    {
        var sceneObject = Group(name, parent, position);
        return AddSprite(sceneObject, size, sprite, color);
    }

    public UISprite AddSprite(SceneObject sceneObject, Vector2 size, string? sprite, Color? color = null)
    {
        var widget = sceneObject.AddComponent<UISprite>();
        widget.Size = size;
        widget.Sprite = sprite;
        widget.Color = color ?? Color.White;
        widget.SortingOrder = order++;
        return widget;
    }

    public UILabel Label(string name, Transform parent, Vector2 position, float fontSize, string text = "", Color? color = null, TextAlignment alignment = TextAlignment.Center)
    {
        var sceneObject = Group(name, parent, position);
        var label = sceneObject.AddComponent<UILabel>();
        label.FontSize = fontSize;
        label.Text = text;
        label.Font = UiLayout.FONT;
        label.Color = color ?? Color.White;
        label.Alignment = alignment;
        label.Size = new Vector2(UiLayout.WIDTH, fontSize * 1.3f);
        label.SortingOrder = order++;
        return label;
    }

    /// <summary>A label whose text is one of the localised texts.</summary>
    public TextLocalizer Text(string name, Transform parent, Vector2 position, float fontSize, LocalizedText text, Color? color = null)
    {
        var localizer = Localized(Label(name, parent, position, fontSize, text.English, color));
        localizer.Text = text;
        return localizer;
    }

    /// <summary>A label that shows one number the same way in every language, such as "+{0}".</summary>
    public TextLocalizer Number(string name, Transform parent, Vector2 position, float fontSize, string format, Color? color = null) =>
        Text(name, parent, position, fontSize, LocalizedText.Same(format), color);

    private static TextLocalizer Localized(UILabel label) => label.SceneObject.AddComponent<TextLocalizer>();

    /// <summary>A pressable picture with an optional icon; its press sound plays before the action.</summary>
    public UIButton Button(string name, Transform parent, Vector2 position, Vector2 size, string picture, string? icon, Action? onClick)
    {
        var sceneObject = Group(name, parent, position);
        AddSprite(sceneObject, size, picture);
        var button = sceneObject.AddComponent<UIButton>();
        button.Size = size;
        button.SortingOrder = order++;
        if (icon is not null)
        {
            float side = MathF.Min(size.X, size.Y) * UiLayout.ICON_SHARE;
            Sprite("Icon", sceneObject.Transform, Vector2.Zero, new Vector2(side, side), icon);
        }
        var sound = pressSound;
        button.Clicked += () => sound?.PlayOneShot(UiClips.BUTTON);
        if (onClick is not null)
            button.Clicked += onClick;
        return button;
    }

    /// <summary>A button with a caption instead of an icon.</summary>
    public UIButton TextButton(string name, Transform parent, Vector2 position, Vector2 size, LocalizedText caption, Action? onClick, string picture = UiSpriteNames.BUTTON)
    {
        var button = Button(name, parent, position, size, picture, null, onClick);
        Text("Caption", button.Transform, Vector2.Zero, UiLayout.BUTTON_FONT, caption);
        return button;
    }

    /// <summary>
    /// A panel's object with its menu and its content object, which the transitions scale. A
    /// modal panel holds the whole screen while it shows: nothing under it takes a press, a key
    /// or a pad's button, whatever its pictures cover.
    /// </summary>
    public T Panel<T>(string name, Transform parent, bool animate, bool active = false, bool modal = true) where T : Menu, new()
    {
        var sceneObject = scene.CreateObject(name, parent, active);
        var input = sceneObject.AddComponent<UIPanel>();
        input.SortingOrder = order++;
        input.Modal = modal;
        var menu = sceneObject.AddComponent<T>();
        var content = scene.CreateObject("Panel", sceneObject.Transform);
        menu.Panel = content;
        menu.Animate = animate;
        return menu;
    }

    /// <summary>A dark backdrop over the whole screen, on the panel's own object: it fades with the panel.</summary>
    public void Backdrop(Menu menu, Color color)
    {
        AddSprite(menu.SceneObject, UiLayout.CoverSize, UiSpriteNames.WHITE, color).BlocksInput = true;
        menu.FadeToBlack = true;
    }

    /// <summary>
    /// A dim over the whole screen on the panel's own object, there at once when the panel
    /// opens: the screen under the panel stays in view, darkened, and takes no press.
    /// </summary>
    public void Shade(Menu menu) =>
        AddSprite(menu.SceneObject, UiLayout.CoverSize, UiSpriteNames.WHITE, UiLayout.Shade).BlocksInput = true;

    /// <summary>A card with a header band, in the panel's content; the panels under it take no press through it.</summary>
    public SceneObject Card(Menu menu, Vector2 position, Vector2 size)
    {
        var card = Sprite("Card", menu.Panel!.Transform, position, size, UiSpriteNames.PANEL);
        card.BlocksInput = true;
        Sprite("Header", card.Transform, new Vector2(0f, size.Y / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET), new Vector2(size.X - 2f * UiLayout.HEADER_INSET, UiLayout.HEADER_HEIGHT), UiSpriteNames.PANEL_HEADER);
        return card.SceneObject;
    }

    /// <summary>A card with its title on the header band.</summary>
    public Transform TitledCard(Menu menu, Vector2 position, Vector2 size, LocalizedText title)
    {
        var card = Card(menu, position, size).Transform;
        Text("Title", card, new Vector2(0f, size.Y / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET), UiLayout.TITLE_FONT, title);
        return card;
    }

    /// <summary>The whole play area as a frame: widgets placed from its edges keep to the screen's.</summary>
    public static Frame PlayArea(Transform content) => new(content, new Vector2(UiLayout.WIDTH, UiLayout.HEIGHT));

    public SceneObject Group(string name, Frame parent, Place at, bool active = true) =>
        Group(name, parent.Transform, parent.At(at), active);

    public UISprite Sprite(string name, Frame parent, Box box, string? sprite, Color? color = null) =>
        Sprite(name, parent.Transform, parent.At(box.At), box.Size, sprite, color);

    public UILabel Label(string name, Frame parent, TextSpot spot, string text = "", Color? color = null, TextAlignment alignment = TextAlignment.Center) =>
        Label(name, parent.Transform, parent.At(spot.At), spot.Font, text, color, alignment);

    public TextLocalizer Text(string name, Frame parent, TextSpot spot, LocalizedText text, Color? color = null) =>
        Text(name, parent.Transform, parent.At(spot.At), spot.Font, text, color);

    public TextLocalizer Number(string name, Frame parent, TextSpot spot, string format, Color? color = null) =>
        Number(name, parent.Transform, parent.At(spot.At), spot.Font, format, color);

    public UIButton Button(string name, Frame parent, Box box, string picture, string? icon, Action? onClick) =>
        Button(name, parent.Transform, parent.At(box.At), box.Size, picture, icon, onClick);

    public UIButton TextButton(string name, Frame parent, Box box, LocalizedText caption, Action? onClick, string picture = UiSpriteNames.BUTTON) =>
        TextButton(name, parent.Transform, parent.At(box.At), box.Size, caption, onClick, picture);

    /// <summary>A card with a header band, placed in the play area, as the frame its widgets are placed in.</summary>
    public Frame Card(Menu menu, Box box) =>
        new(Card(menu, PlayArea(menu.Panel!.Transform).At(box.At), box.Size).Transform, box.Size);

    /// <summary>A card with its title on the header band, as the frame its widgets are placed in.</summary>
    public Frame TitledCard(Menu menu, Box box, LocalizedText title) =>
        new(TitledCard(menu, PlayArea(menu.Panel!.Transform).At(box.At), box.Size, title), box.Size);

    public SoundSource Sound(SceneObject on, string clip, bool playOnAwake = false)
    {
        var source = on.AddComponent<SoundSource>();
        source.Clip = clip;
        source.PlayOnAwake = playOnAwake;
        return source;
    }
}
