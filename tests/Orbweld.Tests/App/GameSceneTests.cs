/*
 * Runs the whole game scene without a window and checks that its parts are wired together. Each
 * test makes a HeadlessHost, lets GameScene.Build fill its scene, starts a level directly on the
 * board or through StartLevel or StartEndless, and steps frames before looking at the result.
 * Preferences and the data path are set before Build, so the scene already has them when it is put
 * together. Several checks go through statics such as Levels.i, Balls and GameData, which the
 * running scene shares with the test.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.App;

public sealed class GameSceneTests
{
    [Fact]
    public void The_built_scene_places_every_manager_and_tops_the_coins_up_at_start()
    {
        var host = new HeadlessHost(3);
        var game = GameScene.Build(host.Scene);
        Levels.i!.levels.AddRange(LevelText.LoadFile(Path.Combine(LevelText.BundledFolder, "test-levels.txt")));
        game.Board.CurrLevelProfile = Levels.i.levels[0];
        game.Board.LoadLevel();
        host.Frames(30);

        Assert.DoesNotContain(host.Scene.Log.Entries, e => e.Text.StartsWith("[Singleton]", StringComparison.Ordinal));
        Assert.Equal(GameData.i!.StartGems, GameData.Coins);
        Assert.Equal(0, host.Scene.ErrorCount);
    }

    /// <summary>The counter always measures; the player sees its number only after turning it on, a choice kept with the settings.</summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_built_scene_counts_the_frames_on_its_counter_drawn_only_when_asked_for_and_has_its_sound_manager(int? stored, bool drawn)
    {
        // Frames of 1/32 s add up without rounding. The counter's first period closes at frame 18
        // and shows 36, the second at frame 34 and shows 32, and the third would close at frame
        // 50, so after 40 frames the label reads 32.
        var host = new HeadlessHost(3, 1f / 32f);
        if (stored is int value)
            host.Scene.Preferences.SetInt("ShowFrameRate", value);
        GameScene.Build(host.Scene);

        host.Frames(40);

        var counter = host.Scene.FindFirstObjectOfType<FPSCounter>()!;
        Assert.Equal(32, counter.CurrentFps);
        Assert.Equal("32", counter.GetComponent<UILabel>()!.Text);
        // The label's text is set in all the cases, so only the draw list tells whether the player
        // sees the number.
        bool seen = false;
        foreach (var command in host.Scene.Render.DrawList.Commands)
            seen |= command.Kind == DrawKind.Text && command.Text == "32";
        Assert.Equal(drawn, seen);
        Assert.Same(host.Scene, SoundManager.instance!.Scene);
        Assert.NotNull(SoundManager.instance.efxSource);
        Assert.NotNull(SoundManager.instance.musicSource);
    }

    [Fact]
    public void A_level_with_the_repelling_floor_shows_it_at_the_first_row_and_the_next_level_hides_it()
    {
        var host = new HeadlessHost(3);
        var game = GameScene.Build(host.Scene);
        var withFloor = Assert.Single(LevelText.LoadFile(Path.Combine(LevelText.BundledFolder, "attractors-repulsors.txt")));
        var withoutFloor = LevelText.LoadFile(Path.Combine(LevelText.BundledFolder, "test-levels.txt"))[0];
        Assert.True(withFloor.RepulsorFloor);
        var floor = game.Board.RepulsorFloor!;
        Assert.False(floor.ActiveSelf);

        game.Board.CurrLevelProfile = withFloor;
        game.Board.LoadLevel();
        host.Frames(5);

        Assert.True(floor.ActiveInHierarchy);
        // Row 0 gives the height the floor must have, and it is centred at X 0; both are compared
        // to four decimals.
        Assert.Equal(game.Board.GetPos(0, 0).Y, floor.Transform.Position.Y, 4);
        Assert.Equal(0f, floor.Transform.Position.X, 4);

        // The first level is still loaded on the same board, so the floor has to be switched off
        // by loading the second profile, not by a fresh scene.
        Balls.Playing = false;
        game.Board.CurrLevelProfile = withoutFloor;
        game.Board.LoadLevel();
        host.Frames(5);

        Assert.False(floor.ActiveSelf);
        Assert.Equal(0, host.Scene.ErrorCount);
    }

    [Fact]
    public void Starting_a_level_replaces_the_level_list_opens_the_display_and_a_second_start_plays_over_the_first()
    {
        var host = new HeadlessHost(3);
        Orbweld.Tests.Ui.ScreenWorld.MeetEveryBall(host.Scene.Preferences);
        var game = GameScene.Build(host.Scene);
        var levels = LevelText.LoadFile(Path.Combine(LevelText.BundledFolder, "test-levels.txt"));

        game.StartLevel(levels, levels[0]);
        host.Frames(30);
        Assert.True(Balls.Active);
        // The second start comes while the first level is in play, with no clean-up in between.
        game.StartLevel(levels, levels[1]);
        Assert.True(host.RunUntil(() => Balls.Active, 120));

        Assert.Equal(levels, Levels.i!.levels);
        Assert.Same(levels[1], game.Board.CurrLevelProfile);
        Assert.True(game.Ui.Gameplay!.Active);
        Assert.False(Balls.EndlessMode);
        // The board must hold one ball for each filled cell of the second level. Balls left over
        // from the first would raise the count.
        Assert.Equal(levels[1].Balls.Count(b => b != BallType.None), game.Board.AllBalls.Count);
        Assert.Equal(0, host.Scene.ErrorCount);
    }

    [Fact]
    public void Starting_the_endless_game_for_a_new_field_builds_one_and_saves_it()
    {
        var host = new HeadlessHost(3);
        // The field is saved under the scene's data path, so a temporary folder keeps the test
        // from touching a real save; it is disposed when the test ends.
        using var folder = new Storage.TempFolder();
        host.Scene.DataPath = folder.Path;
        var game = GameScene.Build(host.Scene);

        game.StartEndless(newBoard: true);
        Assert.True(host.RunUntil(() => Balls.Active, 120));

        Assert.True(Balls.EndlessMode);
        Assert.True(game.Ui.Gameplay!.Active);
        Assert.NotEmpty(game.Board.AllBalls);
        Assert.True(File.Exists(Path.Combine(folder.Path, "balls")));
    }
}
