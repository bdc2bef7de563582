/*
 * Names the controls screen's wording in two groups: single captions and prompts under
 * "controls.", and action names under "controls.actions.". Actions maps each of the fourteen
 * listed InputAction values to its name, so a row can be labelled from the action it binds. An
 * action missing from that map makes the indexer throw KeyNotFoundException, so a new InputAction
 * shown on this screen needs an entry there too.
 */
namespace Orbweld_Engine;

/// <summary>The controls screen's texts: its title, the columns, each action's name and what the screen says as keys are bound.</summary>
public static class ControlsTexts
{
    public static readonly LocalizedText Title = new("controls.title");
    public static readonly LocalizedText Change = new("controls.change");
    /// <summary>
    /// Keys and Pad are separate captions, matching the separate prompts PressKey and PressButton.
    /// </summary>
    public static readonly LocalizedText Keys = new("controls.keys");
    public static readonly LocalizedText Pad = new("controls.pad");
    public static readonly LocalizedText Reset = new("controls.reset");
    public static readonly LocalizedText Choose = new("controls.choose");
    public static readonly LocalizedText PressKey = new("controls.press-key");
    public static readonly LocalizedText PressButton = new("controls.press-button");
    public static readonly LocalizedText Kept = new("controls.kept");
    public static readonly LocalizedText InUse = new("controls.in-use");
    /// <summary>
    /// Not the name of the swap action: that is Actions[InputAction.Swap], under
    /// "controls.actions.swap", so the two can be worded differently.
    /// </summary>
    public static readonly LocalizedText Swap = new("controls.swap");
    public static readonly LocalizedText Cancel = new("controls.cancel");

    /// <summary>Each action's name, in the order of <see cref="InputAction"/>.</summary>
    public static readonly IReadOnlyDictionary<InputAction, LocalizedText> Actions = new Dictionary<InputAction, LocalizedText>
    {
        [InputAction.Left] = new("controls.actions.left"),
        [InputAction.Right] = new("controls.actions.right"),
        [InputAction.Up] = new("controls.actions.up"),
        [InputAction.Down] = new("controls.actions.down"),
        [InputAction.Confirm] = new("controls.actions.confirm"),
        [InputAction.Swap] = new("controls.actions.swap"),
        [InputAction.Back] = new("controls.actions.back"),
        [InputAction.Pause] = new("controls.actions.pause"),
        [InputAction.Shop] = new("controls.actions.shop"),
        [InputAction.Restart] = new("controls.actions.restart"),
        [InputAction.PrevPage] = new("controls.actions.prev-page"),
        [InputAction.NextPage] = new("controls.actions.next-page"),
        [InputAction.TiltLeft] = new("controls.actions.tilt-left"),
        [InputAction.TiltRight] = new("controls.actions.tilt-right"),
    };
}
