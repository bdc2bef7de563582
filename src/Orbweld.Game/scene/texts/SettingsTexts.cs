/*
 * Holds the settings panel's texts as shared static values, each built once from a string key
 * rather than from wording, so callers pass a field around instead of repeating its key. The
 * compiler checks the field names but not the keys, so a mistyped or renamed key still builds.
 */
namespace Orbweld_Engine;

/// <summary>The settings panel's texts.</summary>
public static class SettingsTexts
{
    public static readonly LocalizedText Title = new("settings.title");
    public static readonly LocalizedText Tilt = new("settings.tilt");
    public static readonly LocalizedText Aim = new("settings.aim");
    public static readonly LocalizedText Sound = new("settings.sound");
    public static readonly LocalizedText Vibration = new("settings.vibration");
    /// <summary>
    /// Where a name has several words, the key joins them in lower case with hyphens after the
    /// "settings." prefix: BatterySaver gives "settings.battery-saver".
    /// </summary>
    public static readonly LocalizedText BatterySaver = new("settings.battery-saver");
    public static readonly LocalizedText BallLook = new("settings.ball-look");
    public static readonly LocalizedText Classic = new("settings.classic");
    public static readonly LocalizedText ColorBlind = new("settings.color-blind");
    public static readonly LocalizedText Language = new("settings.language");
    public static readonly LocalizedText EffectsVolume = new("settings.effects-volume");
    public static readonly LocalizedText MusicVolume = new("settings.music-volume");
    public static readonly LocalizedText Fullscreen = new("settings.fullscreen");
    public static readonly LocalizedText ShowFrameRate = new("settings.show-frame-rate");
    public static readonly LocalizedText WindowSize = new("settings.window-size");
    public static readonly LocalizedText ReducedMotion = new("settings.reduced-motion");
    public static readonly LocalizedText TextSize = new("settings.text-size");
    public static readonly LocalizedText TextNormal = new("settings.text-normal");
    /// <summary>
    /// This key is also the beginning of the next one, "settings.text-larger", so a plain search
    /// and replace on it changes both entries.
    /// </summary>
    public static readonly LocalizedText TextLarge = new("settings.text-large");
    public static readonly LocalizedText TextLarger = new("settings.text-larger");
    public static readonly LocalizedText LogFiles = new("settings.log-files");
    public static readonly LocalizedText Open = new("settings.open");
    public static readonly LocalizedText Back = new("settings.back");
}
