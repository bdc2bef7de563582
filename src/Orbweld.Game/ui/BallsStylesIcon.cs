using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The style picture beside the ball-look button: seven balls drawn in one of the looks the
/// game has, the previous and next arrows stepping through them. It is a preview: the look the
/// board uses is the button's, which this never changes.
/// </summary>
public class BallsStylesIcon : Behaviour
{
    public UISprite? White;
    public UISprite? Red;
    public UISprite? Blue;
    public UISprite? Green;
    public UISprite? Violet;
    public UISprite? Yellow;
    public UISprite? Aqua;

    public Color WhiteColor = Color.White;
    public Color RedColor = Color.White;
    public Color BlueColor = Color.White;
    public Color GreenColor = Color.White;
    public Color VioletColor = Color.White;
    public Color YellowColor = Color.White;
    public Color AquaColor = Color.White;

    public BallStyle[] Styles = [BallStyle.Simple, BallStyle.ColorBlind];
    public BallStyle Style;

    private bool reportedStray;

#pragma warning disable IDE1006 // the stored key's own name
    /// <summary>The picture's place in <see cref="Styles"/>, kept under "currStyleIndex"; a stored place outside them reads as 0.</summary>
    public int currStyleIndex
#pragma warning restore IDE1006
    {
        get
        {
            int stored = Scene.Preferences.GetInt(PrefKeys.CURR_STYLE_INDEX, 0);
            if (stored >= 0 && stored < Styles.Length)
                return stored;
            if (!reportedStray)
            {
                reportedStray = true;
                Scene.Log.Warning($"The stored ball-style picture {stored} is not one of the {Styles.Length} styles; the first is shown.");
            }
            return 0;
        }
        set => Scene.Preferences.SetInt(PrefKeys.CURR_STYLE_INDEX, value);
    }

    public void Next()
    {
        if (Styles.Length == 0)
            return;
        currStyleIndex = (currStyleIndex + 1) % Styles.Length;
        Refresh();
    }

    public void Prev()
    {
        if (Styles.Length == 0)
            return;
        int index = currStyleIndex;
        currStyleIndex = index == 0 ? Styles.Length - 1 : index - 1;
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    /// <summary>Takes the stored style and draws each ball as the board draws it in that style.</summary>
    public void Refresh()
    {
        if (Styles.Length == 0)
            return;
        Style = Styles[currStyleIndex];
        Draw(White, WhiteColor, BallColor.White);
        Draw(Red, RedColor, BallColor.Red);
        Draw(Blue, BlueColor, BallColor.Blue);
        Draw(Green, GreenColor, BallColor.Green);
        Draw(Violet, VioletColor, BallColor.Violet);
        Draw(Yellow, YellowColor, BallColor.Yellow);
        Draw(Aqua, AquaColor, BallColor.Aqua);
    }

    /// <summary>The colour-blind figures come painted in their colour; the plain ball takes its tint.</summary>
    private void Draw(UISprite? sprite, Color color, BallColor ballColor)
    {
        if (sprite is null)
            return;
        bool figured = Style == BallStyle.ColorBlind;
        sprite.Sprite = figured ? Sprites.GetColorFigureSprite(ballColor) : SpriteNames.BALL;
        sprite.Color = figured ? Color.White : color;
    }
}
