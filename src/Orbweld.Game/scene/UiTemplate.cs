/*
 * Builds the UI as one object tree under a root that carries the UIRoot and the UIManager. Build
 * adds the camera, one shared press sound, the panels and last a black cover, then returns the
 * root; the Ui template wraps it. The manager is made before the panels because they are stored in
 * its fields as they are built, and some of them are then handed panels of their own.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The screen manager with its UI camera, the black overlay and every panel. The main menu is
/// the one panel showing when the scene starts; the others start hidden.
/// </summary>
public static class UiTemplate
{
    public static readonly Template Ui = new("UI", Build);

    private static SceneObject Build(Scene scene)
    {
        var root = scene.CreateObject("UI");
        root.Layer = scene.Render.UiLayer;
        var uiRoot = root.AddComponent<UIRoot>();
        uiRoot.ReferenceWidth = UiLayout.WIDTH;
        uiRoot.ReferenceHeight = UiLayout.HEIGHT;
        var manager = root.AddComponent<UIManager>();
        manager.Font = UiLayout.FONT;
        manager.FontRus = UiLayout.FONT;

        var cameraObject = scene.CreateObject("UICamera", root.Transform);
        cameraObject.Transform.LocalPosition = UiLayout.CameraPosition;
        var camera = cameraObject.AddComponent<Camera>();
        camera.Projection = CameraProjection.Orthographic;
        camera.OrthographicSize = UiLayout.CAMERA_SIZE;
        // The renderer and the manager hold the same camera, so a replacement has to be set on
        // both.
        scene.Render.UiCamera = camera;
        manager.uiCamera = camera;

        var press = root.AddComponent<SoundSource>();
        var parent = root.Transform;
        manager.Gameplay = GameplayPanelTemplate.Build(scene, parent, press, PanelLayouts.Gameplay);
        // The manager keeps no reference to these cards. They start at order 900, below the
        // gameplay base of 1000, although they are built later: the draw order follows the bases
        // in UiLayout, not the order of these calls.
        WideSidesTemplate.Build(scene, parent, PanelLayouts.WideSides);
        manager.Info = InfoPanelTemplate.Build(scene, parent, press, PanelLayouts.Info);
        manager.Main = MainMenuTemplate.Build(scene, parent, press, PanelLayouts.MainMenu);
        // The background is read once, here; with no CameraController instance the list is built
        // with null.
        manager.LevelList = LevelListPanelTemplate.Build(scene, parent, press, CameraController.i?.Background, PanelLayouts.LevelList);
        manager.BallTip = BallTipPanelTemplate.Build(scene, parent, press, PanelLayouts.BallTip);
        manager.Pause = PausePanelTemplate.Build(scene, parent, press, PanelLayouts.Pause);
        manager.NoMoreBalls = OfferPanelTemplate.Build(scene, parent, press, PanelLayouts.Offer);
        manager.LevelFailed = FailedPanelTemplate.Build(scene, parent, press, PanelLayouts.Failed);
        manager.LevelCompleted = CompletedPanelTemplate.Build(scene, parent, press, PanelLayouts.Completed);
        manager.Settings = SettingsPanelTemplate.Build(scene, parent, press, PanelLayouts.Settings);
        manager.LanguageMenu = LanguagePanelTemplate.Build(scene, parent, press, PanelLayouts.Language, LocalizedText.Languages);
        // This panel hangs on the settings panel, so Settings must already be assigned; Confirm
        // below needs Main in the same way.
        manager.Settings.Controls = ControlsPanelTemplate.Build(scene, parent, press, PanelLayouts.Controls);
        manager.DailyBonus = DailyBonusPanelTemplate.Build(scene, parent, press, PanelLayouts.DailyBonus);
        manager.LoginMenu = MenuPanelTemplates.Login(scene, parent, press, PanelLayouts.Login);
        manager.Editor = EditorPanelTemplate.Build(scene, parent, press);
        MenuPanelTemplates.AgeCheck(scene, parent, press, PanelLayouts.AgeCheck);
        manager.Main.Confirm = MenuPanelTemplates.Confirm(scene, parent, press, PanelLayouts.Confirm);
        // The lookup happens once, during the build: a service manager that joins the scene later
        // gets neither screen.
        if (scene.FindFirstObjectOfType<PlayGameServiceManager>() is { } services)
        {
            services.LeaderboardScreen = ServicePanelTemplates.Leaderboard(scene, parent, press, PanelLayouts.Leaderboard);
            services.ProfileChooser = ServicePanelTemplates.Profiles(scene, parent, press, PanelLayouts.Profiles);
        }

        // Base 10000 is the highest in UiLayout, which puts this above the other panels. It starts
        // inactive, or it would hide the first screen.
        var black = new UiBuilder(scene, UiLayout.BLACK_ORDER, null).Sprite("Black", parent, Vector2.Zero, UiLayout.CoverSize, UiSpriteNames.WHITE, Color.Black);
        black.SceneObject.SetActive(false);
        manager.Black = black;
        return root;
    }
}
