/*
 * Checks the arithmetic that places widgets on a panel, then the cards of the built game scene.
 * Place turns an anchor and an offset into a point measured from the middle of an area, with y
 * upwards, and ButtonRow derives its slots from such a place. The last test uses Below to add up
 * positions under each card and lists whatever reaches past the edge.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

public sealed class PanelLayoutTests
{
    /// <summary>
    /// The half sizes, 240 and 310, are what the expected numbers below are built from.
    /// </summary>
    private static readonly Vector2 card = new(480f, 620f);

    /// <summary>
    /// Each row has the offset (10, -20). Top gives y = 310 - 20 = 290, and Left gives x = -240 +
    /// 10 = -230.
    /// </summary>
    public static TheoryData<Anchor, float, float> Anchors() => new()
    {
        { Anchor.Centre, 10f, -20f },
        { Anchor.Top, 10f, 290f },
        { Anchor.Bottom, 10f, -330f },
        { Anchor.Left, -230f, -20f },
        { Anchor.Right, 250f, -20f },
        { Anchor.TopLeft, -230f, 290f },
        { Anchor.TopRight, 250f, 290f },
        { Anchor.BottomLeft, -230f, -330f },
        { Anchor.BottomRight, 250f, -330f },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void A_place_is_its_offset_from_its_anchor(Anchor anchor, float x, float y) =>
        Assert.Equal(new Vector2(x, y), new Place(anchor, new Vector2(10f, -20f)).In(card));

    [Fact]
    public void Edge_places_keep_their_distance_from_the_edge_as_the_area_changes()
    {
        var header = Place.Header();
        Assert.Equal(card.Y / 2f - UiLayout.HEADER_MIDDLE, header.In(card).Y);
        Assert.Equal(UiLayout.HEIGHT / 2f - UiLayout.HEADER_MIDDLE, header.In(new Vector2(UiLayout.WIDTH, UiLayout.HEIGHT)).Y);
        var foot = Place.Bottom(0f, 75f);
        // -310 + 75 = -235; on the area 520 high, -260 + 75 = -185.
        Assert.Equal(-235f, foot.In(card).Y);
        Assert.Equal(-185f, foot.In(new Vector2(480f, 520f)).Y);
    }

    [Fact]
    public void A_button_row_spaces_its_slots_a_step_either_side_of_its_middle()
    {
        var row = new ButtonRow(Place.Bottom(20f, 75f), 130f, UiLayout.RoundButton);
        // The middle is x = 20 and the step 130, so the slots fall at -110, 20 and 150.
        Assert.Equal([new Vector2(-110f, -235f), new Vector2(20f, -235f), new Vector2(150f, -235f)], new[] { -1f, 0f, 1f }.Select(s => row.Slot(s).At.In(card)));
        Assert.All(new[] { -1f, 0f, 1f }, s => Assert.Equal(UiLayout.RoundButton, row.Slot(s).Size));
    }

    /// <summary>A mistyped anchor or offset puts a button or a picture off its card, where the shade would show it loose.</summary>
    [Fact]
    public void Every_picture_and_button_of_a_card_lies_on_the_card()
    {
        var world = new MenuWorld();
        var loose = new List<string>();
        var checkedPanels = new HashSet<string>();
        foreach (var o in world.Scene.Objects)
        {
            if (o.Name != "Card" || o.Transform.Parent?.SceneObject.Name != "Panel" || o.GetComponent<UISprite>() is not { } cardSprite)
                continue;
            // Half a unit of slack keeps rounding from failing a widget that ends right at the
            // edge.
            var half = cardSprite.Size / 2f + new Vector2(0.5f);
            var panel = o.Transform.Parent.Parent!.SceneObject.Name;
            checkedPanels.Add(panel);
            foreach (var (transform, offset) in Below(o.Transform, Vector2.Zero))
            {
                if (transform.SceneObject.GetComponent<UISprite>() is not { } widget)
                    continue;
                // Taking absolute values lets one comparison cover both sides. A widget 80 wide at
                // x = -200 reaches 240, just the edge of a card 480 wide.
                var reach = new Vector2(MathF.Abs(offset.X), MathF.Abs(offset.Y)) + widget.Size / 2f;
                if (reach.X > half.X || reach.Y > half.Y)
                    loose.Add($"{panel}: {transform.SceneObject.Name} at {offset} size {widget.Size}");
            }
        }
        // Without this, a search that found no cards would pass with an empty list. Further panels
        // are allowed.
        Assert.Superset(new HashSet<string> { "LevelCompletedMenu", "LevelFailedMenu", "NoMoreBallsMenu", "PauseMenu", "DailyBonus", "SettingsMenu" }, checkedPanels);
        Assert.Empty(loose);
    }

    /// <summary>
    /// Walks depth first and sums local positions, so each offset is relative to the card, however
    /// deep the child lies.
    /// </summary>
    private static IEnumerable<(Transform, Vector2)> Below(Transform parent, Vector2 at)
    {
        foreach (var child in parent.Children)
        {
            var place = at + new Vector2(child.LocalPosition.X, child.LocalPosition.Y);
            yield return (child, place);
            foreach (var deeper in Below(child, place))
                yield return deeper;
        }
    }
}
