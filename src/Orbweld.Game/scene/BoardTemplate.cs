/*
 * Creates the board's object, adds the Balls component and fills in its settings from three
 * places: numbers and colours from BoardSettings, ball templates from BallTemplates and the wall
 * hole from BlastTemplates. Only templates are handed over, so no ball, rail or hole is created
 * here. Nothing checks that each setting was filled, so a new ball type or colour must be wired by
 * hand.
 */
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The board object with every designer setting of <see cref="Balls"/>: colours, ball templates, endless board, caps.</summary>
public static class BoardTemplate
{
    public static readonly Template Board = new("Balls", Build);

    private static SceneObject Build(Scene scene)
    {
        var boardObject = scene.CreateObject("Balls");
        var board = boardObject.AddComponent<Balls>();
        // The method returns a new array on each call, so a board that changes its list does not
        // alter another's.
        board.endlessModeTypes = BoardSettings.EndlessModeTypes();
        board.LimitShots = true;
        board.BrokenWallsMaxCount = BoardSettings.BROKEN_WALLS_MAX_COUNT;
        // Ten columns and nine rows; keep the row count odd, as the nesting of the first new line
        // above the top row depends on it.
        board.EndlessModeCols = BoardSettings.ENDLESS_MODE_COLS;
        board.EndlessModeRows = BoardSettings.ENDLESS_MODE_ROWS;

        board.TransparentColor = BoardSettings.TransparentColor;
        board.WhiteColor = BoardSettings.WhiteColor;
        board.BlackColor = BoardSettings.BlackColor;
        board.GreenColor = BoardSettings.GreenColor;
        board.AquaColor = BoardSettings.AquaColor;
        board.RedColor = BoardSettings.RedColor;
        board.BlueColor = BoardSettings.BlueColor;
        board.YellowColor = BoardSettings.YellowColor;
        board.VioletColor = BoardSettings.VioletColor;

        // One line per ball type, each giving the component a template to build from later. A line
        // left out still compiles and leaves that setting at whatever Balls itself gives it.
        board.SimpleBallTemplate = BallTemplates.Simple;
        board.ChameleonBallTemplate = BallTemplates.Chameleon;
        board.FreezeBallTemplate = BallTemplates.Freeze;
        board.BrushBallTemplate = BallTemplates.Brush;
        board.BombBallTemplate = BallTemplates.Bomb;
        board.LightningBallTemplate = BallTemplates.Lightning;
        board.AnchoredBallTemplate = BallTemplates.Anchored;
        board.AnchorBallTemplate = BallTemplates.Anchor;
        // This is the ball that slides; the rail it runs along is a separate template, set as
        // SliderTemplate below.
        board.SliderBallTemplate = BallTemplates.Slider;
        board.RustBallTemplate = BallTemplates.Rust;
        board.BubbleBallTemplate = BallTemplates.Bubble;
        board.HammerBallTemplate = BallTemplates.Hammer;
        board.FrozenBallTemplate = BallTemplates.Frozen;
        board.CrashedBallTemplate = BallTemplates.Crashed;
        board.UpperBallTemplate = BallTemplates.Upper;
        board.FreezeColoredTemplate = BallTemplates.FreezeColored;
        board.BrushColoredTemplate = BallTemplates.BrushColored;
        board.BombColoredTemplate = BallTemplates.BombColored;
        board.LightningColoredTemplate = BallTemplates.LightningColored;
        board.DistanceBallTemplate = BallTemplates.Distance;
        board.FixedFreezeBallTemplate = BallTemplates.FixedFreeze;
        board.RepulsorBallTemplate = BallTemplates.Repulsor;
        board.AttractorBallTemplate = BallTemplates.Attractor;
        board.FixedDistanceBallTemplate = BallTemplates.FixedDistance;
        board.ChainBallTemplate = BallTemplates.Chain;
        board.NitrogenBallTemplate = BallTemplates.Nitrogen;
        board.SliderDistanceBallTemplate = BallTemplates.SliderDistance;
        // The flat kinds have classes and sprites of their own, so they are separate templates and
        // not variants of the two set above.
        board.RepulsorBallFlatTemplate = BallTemplates.RepulsorFlat;
        board.AttractorBallFlatTemplate = BallTemplates.AttractorFlat;
        board.SliderTemplate = BallTemplates.SliderRail;
        // The hole a blast leaves in the back wall; BrokenWallsMaxCount above goes with it and is
        // 10.
        board.BackTemplate = BlastTemplates.BrokenWall;
        return boardObject;
    }
}
