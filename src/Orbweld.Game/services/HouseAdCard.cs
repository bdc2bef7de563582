using System.Collections;
using System.Globalization;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A full-screen house card on top of everything: title, text, a countdown on real time (the
/// game may be paused under it), then a close button. The back key leaves early, which forfeits
/// a reward; the card calls back once it ran out and once it closed.
/// </summary>
public sealed class HouseAdCard : Behaviour
{
    private const float WIDTH = 640f;
    private const float HEIGHT = 1100f;

    public UILabel? TitleText;
    public UILabel? CountdownText;
    public UIButton? CloseButton;

    private float remaining;
    private bool ranOut;
    private bool closed;
    private Action? ended;
    private Action? closedCallback;

    public bool RanOut => ranOut;

    public float Remaining => remaining;

    public static HouseAdCard Open(Scene scene, HouseCard card, float seconds, bool rewarding, Action ended, Action closed)
    {
        var root = scene.CreateObject("HouseAdCard");
        var backdrop = root.AddComponent<UISprite>();
        backdrop.Sprite = UiSpriteNames.PANEL;
        backdrop.Color = HouseAdCards.Backdrop;
        backdrop.Size = new Vector2(WIDTH, HEIGHT);
        var title = Label(scene, root, "Title", card.Title, 56f, HouseAdCards.TitleColor, new Vector3(0f, 300f, 0f));
        Label(scene, root, "Text", card.Text, 32f, Color.White, new Vector3(0f, 100f, 0f));
        var countdown = Label(scene, root, "Countdown", "", 40f, Color.White, new Vector3(0f, -300f, 0f));
        var closeObject = scene.CreateObject("Close", root.Transform, active: false);
        closeObject.Transform.LocalPosition = new Vector3(0f, -420f, 0f);
        var close = closeObject.AddComponent<UIButton>();
        close.Size = new Vector2(280f, 90f);
        Label(scene, closeObject, "Text", HouseAdCards.CLOSE_TEXT, 36f, Color.White, Vector3.Zero);

        var behaviour = root.AddComponent<HouseAdCard>();
        behaviour.TitleText = title;
        behaviour.CountdownText = countdown;
        behaviour.CloseButton = close;
        behaviour.remaining = seconds;
        behaviour.ended = ended;
        behaviour.closedCallback = closed;
        close.Clicked += behaviour.Close;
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
        CloseButton!.SceneObject.SetActive(true);
        ended?.Invoke();
    }

    private static UILabel Label(Scene scene, SceneObject parent, string name, string text, float size, Color color, Vector3 position)
    {
        var holder = scene.CreateObject(name, parent.Transform);
        holder.Transform.LocalPosition = position;
        var label = holder.AddComponent<UILabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Size = new Vector2(WIDTH - 60f, size * 3f);
        return label;
    }
}
