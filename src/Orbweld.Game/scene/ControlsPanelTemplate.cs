/*
 * Builds the key binding screen and returns its ControlsMenu, wired to its buttons. Build lays out
 * the headers, then calls ActionRow for each entry of KeyBindings.Actions, which adds a
 * ControlSlot per binding to menu.Slots. The hints and the swap offer are made hidden and stored
 * in the menu, so showing them later is a matter of activating an object. Fit keeps translated
 * texts inside the widths that the layout gives them.
 */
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
    /// <summary>
    /// The layout's SlotX needs an entry for every slot: the headers read indexes 0 to 2 and
    /// ActionRow reads up to KeyBindings.SLOTS - 1, so a shorter list throws here.
    /// </summary>
    public static ControlsMenu Build(Scene scene, Transform parent, SoundSource press, ControlsLayout layout)
    {
        var ui = new UiBuilder(scene, UiLayout.CONTROLS_ORDER, press);
        var menu = ui.Panel<ControlsMenu>("ControlsMenu", parent, animate: true);
        ui.Backdrop(menu, UiLayout.Backdrop);
        var card = ui.Card(menu, layout.Card);
        ui.Text("Title", card, layout.Title, ControlsTexts.Title);
        var slotX = layout.SlotX;
        // One header serves both key columns, so it sits midway between them and may be two keys
        // wide. With columns at 20 and 100 and keys 70 wide, it is centred on 60 with 140 to fit
        // in.
        Fit(ui.Text("KeysHeader", card, new TextSpot(Place.Centre((slotX[0] + slotX[1]) / 2f, layout.HeaderY), layout.HeaderFont), ControlsTexts.Keys), 2f * layout.Key.X);
        Fit(ui.Text("PadHeader", card, new TextSpot(Place.Centre(slotX[2], layout.HeaderY), layout.HeaderFont), ControlsTexts.Pad), layout.Pad.X);

        var actions = KeyBindings.Actions;
        // Rows go down from FirstRowY: with a first row at 200 and a step of 50, the third is at
        // 100.
        for (int i = 0; i < actions.Count; i++)
            ActionRow(ui, layout, card, menu, actions[i], layout.FirstRowY - i * layout.RowStep, first: i == 0);

        // The four hints share one place on the card, so no more than one should be active at a
        // time.
        menu.ChooseHint = Hint(ui, layout, card, "ChooseHint", ControlsTexts.Choose);
        menu.KeyHint = Hint(ui, layout, card, "KeyHint", ControlsTexts.PressKey);
        menu.ButtonHint = Hint(ui, layout, card, "ButtonHint", ControlsTexts.PressButton);
        menu.KeptHint = Hint(ui, layout, card, "KeptHint", ControlsTexts.Kept);

        var reset = ui.TextButton("ResetButton", card, layout.Reset, ControlsTexts.Reset, menu.OnResetPressed, UiSpriteNames.BUTTON_SMALL);
        Fit(reset.SceneObject.GetComponentInChildren<TextLocalizer>(includeInactive: true)!, layout.ResetTextWidth);
        // Reset and back go into Others, apart from the binding slots in menu.Slots.
        menu.Others.Add(reset);
        menu.Others.Add(CompletedPanelTemplate.RoundButton(ui, card, "BackButton", layout.Back, UiSpriteNames.BACK, menu.OnClosePressed));
        Offer(ui, layout, menu);
        return menu;
    }

    /// <summary>
    /// Makes one action's row and appends its slots to menu.Slots in slot order, so the list runs
    /// action by action. Only the first row's first slot asks for the default focus.
    /// </summary>
    private static void ActionRow(UiBuilder ui, ControlsLayout layout, Frame card, ControlsMenu menu, InputAction action, float y, bool first)
    {
        var row = ui.Group(action + "Row", card, Place.Centre(0f, y));
        var name = ui.Text("Name", row.Transform, layout.Name, ControlsTexts.Actions[action]).GetComponent<UILabel>()!;
        name.Alignment = TextAlignment.Left;
        name.FitWidth = layout.NameWidth;
        name.Size = name.Size with { X = layout.NameWidth };
        for (int slot = 0; slot < KeyBindings.SLOTS; slot++)
        {
            var size = slot == KeyBindings.PAD_SLOT ? layout.Pad : layout.Key;
            // The press handler needs the ControlSlot, which can only be added once the button
            // exists. The lambda captures the variable, not its value, so it sees the holder
            // assigned below, before a press can arrive.
            ControlSlot? holder = null;
            var button = ui.Button(SlotName(slot), row.Transform, new Box(Place.Centre(layout.SlotX[slot], 0f), size), UiSpriteNames.BUTTON_SMALL, null, () => menu.OnSlotPressed(holder!));
            var label = ui.Label("Name", button.Transform, new TextSpot(Place.Centre(0f, 0f), layout.SlotFont));
            label.FitWidth = size.X - layout.SlotNameRoom;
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

    private static SceneObject Hint(UiBuilder ui, ControlsLayout layout, Frame card, string name, LocalizedText text)
    {
        var hint = ui.Text(name, card, layout.Hint, text);
        // The hint may use the card's width less the usual text margin.
        Fit(hint, card.Size.X - UiLayout.TEXT_ROOM);
        hint.SceneObject.SetActive(false);
        return hint.SceneObject;
    }

    /// <summary>The swap offer: a shade that takes every press but its own, the holder and the key, and its two buttons.</summary>
    private static void Offer(UiBuilder ui, ControlsLayout layout, ControlsMenu menu)
    {
        // The group hangs on the panel and not on the card, so its shade and card are placed from
        // the panel's middle. It starts inactive, which hides everything built under it.
        var offer = ui.Group("Conflict", menu.Panel!.Transform, Vector2.Zero, active: false);
        ui.Sprite("Shade", offer.Transform, Vector2.Zero, UiLayout.CoverSize, UiSpriteNames.WHITE, UiLayout.Shade).BlocksInput = true;
        var cardSprite = ui.Sprite("Card", offer.Transform, Vector2.Zero, layout.Offer, UiSpriteNames.PANEL);
        cardSprite.BlocksInput = true;
        // Wrapping the sprite in a Frame lets the offer's texts and buttons be placed against this
        // smaller card, not the screen's main one.
        var card = new Frame(cardSprite.Transform, layout.Offer);
        float room = layout.Offer.X - UiLayout.TEXT_ROOM;
        var key = ui.Label("KeyName", card, layout.OfferKey);
        key.FitWidth = room;
        Fit(ui.Text("InUse", card, layout.OfferInUse, ControlsTexts.InUse), room);
        var holder = ui.Label("Holder", card, layout.OfferHolder, "", new Color(1f, 0.85f, 0.3f, 1f));
        holder.FitWidth = room;
        var swap = ui.TextButton("SwapButton", card, layout.OfferButtons.Slot(-1f), ControlsTexts.Swap, menu.OnSwapPressed);
        swap.DefaultFocus = true;
        Fit(swap.SceneObject.GetComponentInChildren<TextLocalizer>(includeInactive: true)!, layout.OfferButtonTextWidth);
        var cancel = ui.TextButton("CancelButton", card, layout.OfferButtons.Slot(1f), ControlsTexts.Cancel, menu.OnCancelPressed);
        Fit(cancel.SceneObject.GetComponentInChildren<TextLocalizer>(includeInactive: true)!, layout.OfferButtonTextWidth);
        menu.Conflict = offer;
        menu.ConflictName = key;
        menu.ConflictAction = holder;
    }

    private static void Fit(TextLocalizer text, float width)
    {
        // The label must be on the same object as the localizer, or the next line throws. Size
        // changes along with FitWidth so that the label's box matches the width its text is fitted
        // to.
        var label = text.GetComponent<UILabel>()!;
        label.FitWidth = width;
        label.Size = label.Size with { X = width };
    }
}
