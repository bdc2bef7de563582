using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A volume for one mix: a bar filled to the volume, with its figure beside it, set by pressing or dragging along it, and
/// a minus and a plus button a tenth each, which the keys reach like any button. The new
/// volume is heard and stored at once.
/// </summary>
public class VolumeSlider : Behaviour
{
    public const int STEP = 10;

    public AudioBus Bus;
    public UISprite? Fill;
    public UIButton? Track;
    public UIButton? MinusBtn;
    public UIButton? PlusBtn;

    /// <summary>The volume in figures, beside the bar.</summary>
    public UILabel? Number;

    public int Volume
    {
        get => Bus == AudioBus.Music ? GameData.MusicVolume : GameData.EffectsVolume;
        set
        {
            if (Bus == AudioBus.Music)
                GameData.MusicVolume = value;
            else
                GameData.EffectsVolume = value;
            GameManager.i?.ApplyVolumes();
            Refresh();
        }
    }

    protected override void Awake()
    {
        if (MinusBtn is not null)
            MinusBtn.Clicked += () => Volume = RoundToStep(Volume) - STEP;
        if (PlusBtn is not null)
            PlusBtn.Clicked += () => Volume = RoundToStep(Volume) + STEP;
    }

    protected override void OnEnable() => Refresh();

    /// <summary>While the bar is held the volume follows the pointer along it.</summary>
    protected override void Update()
    {
        if (Track is null || !Track.IsPressed || !Track.TryGetScreenRect(out var centre, out var size) || size.X <= 0f)
            return;
        float share = (Input.PointerPosition.X - (centre.X - size.X * 0.5f)) / size.X;
        int volume = (int)MathF.Round(Math.Clamp(share, 0f, 1f) * GameData.MAX_VOLUME);
        if (volume != Volume)
            Volume = volume;
    }

    private static int RoundToStep(int volume) => (int)MathF.Round(volume / (float)STEP) * STEP;

    private void Refresh()
    {
        int volume = Volume;
        if (Fill is not null)
            Fill.FillAmount = volume / (float)GameData.MAX_VOLUME;
        if (Number is not null)
            Number.Text = volume.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
