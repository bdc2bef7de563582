using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The controls screen: a row for each action with its name, its two keys and its pad button,
/// a line that says what to do, the defaults and back buttons, and the offer to swap a key that
/// another action holds, over everything else.
/// </summary>
public static class ControlsPanelTemplate
{
    private static readonly Vector2 cardSize = new(520f, 940f);
    private const float NAME_X = -248f;
    private const float NAME_WIDTH = 176f;
    private static readonly float[] slotX = [-12f, 92f, 200f];
    private static readonly Vector2 keySize = new(98f, 40f);
    private static readonly Vector2 padSize = new(106f, 40f);
    private const float HEADER_Y = 372f;
    private const float FIRST_ROW = 330f;
    private const float ROW_STEP = 46f;
    private const float HINT_Y = -324f;
    private const float BUTTONS_Y = -398f;
    private const float SLOT_FONT = 18f;
    private static readonly Vector2 offerSize = new(440f, 320f);

    public static ControlsMenu Build(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.CONTROLS_ORDER, press);
        var menu = ui.Panel<ControlsMenu>("ControlsMenu", parent, animate: true);
        ui.Backdrop(menu, UiLayout.Backdrop);
        var card = ui.Card(menu, Vector2.Zero, cardSize).Transform;
        float top = cardSize.Y / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET;
        ui.Text("Title", card, new Vector2(0f, top), UiLayout.TITLE_FONT, ControlsTexts.Title);
        Fit(ui.Text("KeysHeader", card, new Vector2((slotX[0] + slotX[1]) / 2f, HEADER_Y), 20f, ControlsTexts.Keys), 2f * keySize.X);
        Fit(ui.Text("PadHeader", card, new Vector2(slotX[2], HEADER_Y), 20f, ControlsTexts.Pad), padSize.X);

        var actions = KeyBindings.Actions;
        for (int i = 0; i < actions.Count; i++)
            ActionRow(ui, card, menu, actions[i], FIRST_ROW - i * ROW_STEP, first: i == 0);

        menu.ChooseHint = Hint(ui, card, "ChooseHint", ControlsTexts.Choose);
        menu.KeyHint = Hint(ui, card, "KeyHint", ControlsTexts.PressKey);
        menu.ButtonHint = Hint(ui, card, "ButtonHint", ControlsTexts.PressButton);
        menu.KeptHint = Hint(ui, card, "KeptHint", ControlsTexts.Kept);

        var reset = ui.TextButton("ResetButton", card, new Vector2(-110f, BUTTONS_Y), new Vector2(220f, 64f), ControlsTexts.Reset, menu.OnResetPressed, UiSpriteNames.BUTTON_SMALL);
        Fit(reset.SceneObject.GetComponentInChildren<TextLocalizer>(includeInactive: true)!, 200f);
        menu.Others.Add(reset);
        menu.Others.Add(ui.Button("BackButton", card, new Vector2(130f, BUTTONS_Y), new Vector2(80f, 80f), UiSpriteNames.BUTTON_ROUND, UiSpriteNames.BACK, menu.OnClosePressed));
        Offer(ui, menu);
        return menu;
    }

    private static void ActionRow(UiBuilder ui, Transform card, ControlsMenu menu, InputAction action, float y, bool first)
    {
        var row = ui.Group(action + "Row", card, new Vector2(0f, y));
        var name = ui.Text("Name", row.Transform, new Vector2(NAME_X, 0f), 20f, ControlsTexts.Actions[action]).GetComponent<UILabel>()!;
        name.Alignment = TextAlignment.Left;
        name.FitWidth = NAME_WIDTH;
        name.Size = new Vector2(NAME_WIDTH, name.Size.Y);
        for (int slot = 0; slot < KeyBindings.SLOTS; slot++)
        {
            var size = slot == KeyBindings.PAD_SLOT ? padSize : keySize;
            ControlSlot? holder = null;
            var button = ui.Button(SlotName(slot), row.Transform, new Vector2(slotX[slot], 0f), size, UiSpriteNames.BUTTON_SMALL, null, () => menu.OnSlotPressed(holder!));
            var label = ui.Label("Name", button.Transform, Vector2.Zero, SLOT_FONT);
            label.FitWidth = size.X - 12f;
            holder = button.SceneObject.AddComponent<ControlSlot>();
            holder.Action = action;
            holder.Slot = slot;
            holder.NameLabel = label;
            holder.Button = button;
            // Escape is the back key's for good: its slot shows it and takes no press.
            button.Interactable = !KeyBindings.IsLocked(action, slot);
            if (first && slot == 0)
                button.DefaultFocus = true;
            menu.Slots.Add(holder);
        }
    }

    /// <summary>Slots are named for the walk and the scripts: Key1, Key2 and Pad in each action's row.</summary>
    public static string SlotName(int slot) => slot == KeyBindings.PAD_SLOT ? "Pad" : "Key" + (slot + 1);

    private static SceneObject Hint(UiBuilder ui, Transform card, string name, LocalizedText text)
    {
        var hint = ui.Text(name, card, new Vector2(0f, HINT_Y), 22f, text);
        Fit(hint, cardSize.X - 40f);
        hint.SceneObject.SetActive(false);
        return hint.SceneObject;
    }

    /// <summary>The swap offer: a shade that takes every press but its own, the holder and the key, and its two buttons.</summary>
    private static void Offer(UiBuilder ui, ControlsMenu menu)
    {
        var offer = ui.Group("Conflict", menu.Panel!.Transform, Vector2.Zero, active: false);
        ui.Sprite("Shade", offer.Transform, Vector2.Zero, UiLayout.CoverSize, UiSpriteNames.WHITE, new Color(0f, 0f, 0f, 0.55f)).BlocksInput = true;
        var card = ui.Sprite("Card", offer.Transform, Vector2.Zero, offerSize, UiSpriteNames.PANEL);
        card.BlocksInput = true;
        var key = ui.Label("KeyName", card.Transform, new Vector2(0f, 100f), 34f);
        key.FitWidth = offerSize.X - 40f;
        Fit(ui.Text("InUse", card.Transform, new Vector2(0f, 48f), 24f, ControlsTexts.InUse), offerSize.X - 40f);
        var holder = ui.Label("Holder", card.Transform, new Vector2(0f, 6f), 28f, "", new Color(1f, 0.85f, 0.3f, 1f));
        holder.FitWidth = offerSize.X - 40f;
        var swap = ui.TextButton("SwapButton", card.Transform, new Vector2(-100f, -90f), new Vector2(180f, 70f), ControlsTexts.Swap, menu.OnSwapPressed);
        swap.DefaultFocus = true;
        Fit(swap.SceneObject.GetComponentInChildren<TextLocalizer>(includeInactive: true)!, 160f);
        var cancel = ui.TextButton("CancelButton", card.Transform, new Vector2(100f, -90f), new Vector2(180f, 70f), ControlsTexts.Cancel, menu.OnCancelPressed);
        Fit(cancel.SceneObject.GetComponentInChildren<TextLocalizer>(includeInactive: true)!, 160f);
        menu.Conflict = offer;
        menu.ConflictName = key;
        menu.ConflictAction = holder;
    }

    private static void Fit(TextLocalizer text, float width)
    {
        var label = text.GetComponent<UILabel>()!;
        label.FitWidth = width;
        label.Size = new Vector2(width, label.Size.Y);
    }
}
