using System.Collections;
using System.Globalization;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A full-screen house card on top of everything: title, picture, text, a countdown on real time (the
/// game may be paused under it), then a close button. The back key leaves early, which forfeits
/// a reward; the card calls back once it ran out and once it closed.
/// </summary>
public sealed class HouseAdCard : Behaviour
{
    public UILabel? TitleText;
    public UILabel? CountdownText;
    public UIButton? CloseButton;

    /// <summary>The idle cover that holds the keys during the countdown; it lets go of them for the close button.</summary>
    public UIButton? Cover;

    private float remaining;
    private bool ranOut;
    private bool closed;
    private Action? ended;
    private Action? closedCallback;

    public bool RanOut => ranOut;

    public float Remaining => remaining;

    public static HouseAdCard Open(Scene scene, HouseCard card, float seconds, bool rewarding, Action ended, Action closed)
    {
        var ui = new UiBuilder(scene, HouseAdCards.CARD_ORDER, null);
        var parent = scene.FindFirstObjectOfType<UIRoot>()?.SceneObject.Transform;
        // Built inactive, so its texts take their languages when it wakes.
        var root = ui.Group("HouseAdCard", parent!, Vector2.Zero, active: false);
        var backdrop = ui.AddSprite(root, UiLayout.CoverSize, UiSpriteNames.WHITE, HouseAdCards.Backdrop);
        // A card covers the game: nothing under it takes a press, and while it counts down the
        // keys and pads work this idle cover, not the launcher behind it.
        backdrop.BlocksInput = true;
        var coverObject = ui.Group("Cover", root.Transform, Vector2.Zero);
        // Its own clear picture takes the button's state tints, which would dim the backdrop.
        var coverPicture = ui.AddSprite(coverObject, UiLayout.CoverSize, null, new Color(0f, 0f, 0f, 0f));
        var cover = coverObject.AddComponent<UIButton>();
        cover.Size = UiLayout.CoverSize;
        cover.SortingOrder = coverPicture.SortingOrder;
        ui.Sprite("Card", root.Transform, Vector2.Zero, HouseAdCards.CardSize, UiSpriteNames.PANEL);
        var title = ui.Text("Title", root.Transform, new Vector2(0f, 325f), UiLayout.TITLE_FONT, card.Title, HouseAdCards.TitleColor).SceneObject.GetComponent<UILabel>()!;
        title.Size = new Vector2(HouseAdCards.CardSize.X - 60f, title.Size.Y);
        ui.Sprite("Picture", root.Transform, new Vector2(0f, 170f), HouseAdCards.PictureSize, card.Picture);
        var text = ui.Text("Text", root.Transform, new Vector2(0f, -40f), UiLayout.TEXT_FONT, card.Text).SceneObject.GetComponent<UILabel>()!;
        text.Size = new Vector2(HouseAdCards.CardSize.X - 60f, 180f);
        var countdown = ui.Label("Countdown", root.Transform, new Vector2(0f, -215f), 64f, "");
        var close = ui.Button("Close", root.Transform, new Vector2(0f, -330f), UiLayout.RoundButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.CLOSE, null);
        close.DefaultFocus = true;
        close.SceneObject.SetActive(false);

        var behaviour = root.AddComponent<HouseAdCard>();
        behaviour.TitleText = title;
        behaviour.CountdownText = countdown;
        behaviour.CloseButton = close;
        behaviour.Cover = cover;
        behaviour.remaining = seconds;
        behaviour.ended = ended;
        behaviour.closedCallback = closed;
        close.Clicked += behaviour.Close;
        root.SetActive(true);
        behaviour.StartRoutine(behaviour.CountdownRoutine());
        return behaviour;
    }

    /// <summary>Closes the card; before the countdown ran out this forfeits the reward.</summary>
    public void Close()
    {
        if (closed)
            return;
        closed = true;
        StopAllRoutines();
        Scene.Destroy(SceneObject);
        closedCallback?.Invoke();
    }

    protected override void LateUpdate()
    {
        if (Input.BackPressed)
            Close();
    }

    private IEnumerator CountdownRoutine()
    {
        while (remaining > 0f)
        {
            CountdownText!.Text = string.Format(CultureInfo.InvariantCulture, HouseAdCards.COUNTDOWN_FORMAT, (int)MathF.Ceiling(remaining));
            yield return null;
            remaining -= Time.UnscaledDeltaTime;
        }
        remaining = 0f;
        ranOut = true;
        CountdownText!.Text = "";
        Cover!.Interactable = false;
        CloseButton!.SceneObject.SetActive(true);
        ended?.Invoke();
    }
}
