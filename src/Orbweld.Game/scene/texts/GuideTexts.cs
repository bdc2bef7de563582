/*
 * Names the first-shot guide's lines. Aiming, shooting and swapping each have a pointer, a keys
 * and a pad version, and the caller must pick the one for the device in use and pick again if the
 * device changes. AimHere, Burst and Again have a single version.
 */
namespace Orbweld_Engine;

/// <summary>The guided first shot's texts, in the words of the device the player is using.</summary>
public static class GuideTexts
{
    public static readonly LocalizedText AimHere = new("guide.aim-here");
    public static readonly LocalizedText AimPointer = new("guide.aim-pointer");
    public static readonly LocalizedText AimKeys = new("guide.aim-keys");
    public static readonly LocalizedText AimPad = new("guide.aim-pad");
    public static readonly LocalizedText ShootPointer = new("guide.shoot-pointer");
    /// <summary>
    /// A second pointer line beside ShootPointer; keys and pad have one shooting line each.
    /// </summary>
    public static readonly LocalizedText ClickPointer = new("guide.click-pointer");
    public static readonly LocalizedText ShootKeys = new("guide.shoot-keys");
    public static readonly LocalizedText ShootPad = new("guide.shoot-pad");
    public static readonly LocalizedText SwapPointer = new("guide.swap-pointer");
    public static readonly LocalizedText SwapKeys = new("guide.swap-keys");
    public static readonly LocalizedText SwapPad = new("guide.swap-pad");
    public static readonly LocalizedText Burst = new("guide.burst");
    public static readonly LocalizedText Again = new("guide.again");
}
