/*
 * Checks how a Singleton subclass gets its instance in a scene: made on demand, found when already
 * placed, or refused once it has been destroyed; a separate theory checks the bounds of
 * MathHelper.In. Probe.i takes no scene argument, so a singleton test creates its Scene first and
 * the read answers for the scene made last. Results are read from object identity and from that
 * scene's log, which Lines counts by level and prefix.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.App;

public sealed class SingletonTests
{
    public sealed class Probe : Singleton<Probe>
    {
    }

    /// <summary>
    /// Matches by ordinal prefix, so whatever follows the given start of the text goes unchecked.
    /// It returns a count, which lets a test catch a line logged twice as well as one that is
    /// missing.
    /// </summary>
    private static int Lines(Scene scene, LogLevel level, string start) =>
        scene.Log.Entries.Count(e => e.Level == level && e.Text.StartsWith(start, StringComparison.Ordinal));

    [Fact]
    public void Missing_instance_is_made_once_with_its_name_and_one_log_line()
    {
        var scene = new Scene(1);

        var first = Probe.i;
        var second = Probe.i;

        Assert.NotNull(first);
        Assert.Same(first, second);
        string typeName = typeof(Probe).FullName!;
        Assert.Equal("(singleton) " + typeName, first!.SceneObject.Name);
        Assert.True(first.SceneObject.SurvivesSceneChange);
        Assert.Equal(1, Lines(scene, LogLevel.Info, "[Singleton] An instance of " + typeName + " is needed in the scene, so '(singleton) " + typeName));
    }

    [Fact]
    public void Instance_placed_in_the_scene_is_found_without_a_log_line()
    {
        var scene = new Scene(1);
        var placed = scene.CreateObject("manager").AddComponent<Probe>();

        Assert.Same(placed, Probe.i);
        Assert.Empty(scene.Log.Entries);
    }

    [Fact]
    public void Two_instances_log_the_error_and_the_first_is_used()
    {
        var scene = new Scene(1);
        var first = scene.CreateObject("a").AddComponent<Probe>();
        scene.CreateObject("b").AddComponent<Probe>();

        Assert.Same(first, Probe.i);
        Assert.Equal(1, Lines(scene, LogLevel.Error, "[Singleton] Something went really wrong  - there should never be more than 1 singleton!"));
    }

    [Fact]
    public void After_its_object_is_destroyed_every_call_warns_and_returns_none()
    {
        var scene = new Scene(1);
        // The scene holds no Probe yet, so this read is what creates the instance to be destroyed.
        var instance = Probe.i!;
        scene.Destroy(instance.SceneObject);
        scene.RunFrame(0.01f);

        Assert.Null(Probe.i);
        Assert.Null(Probe.i);
        string warning = "[Singleton] Instance '" + typeof(Probe).FullName + "' already destroyed on application quit. Won't create again - returning null.";
        // Two reads must leave two warnings: the message is repeated per call, not logged once per
        // run.
        Assert.Equal(2, scene.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Text == warning));
    }

    [Fact]
    public void Destroying_a_second_copy_leaves_the_instance_in_use()
    {
        var scene = new Scene(1);
        var first = scene.CreateObject("a").AddComponent<Probe>();
        var copy = scene.CreateObject("b").AddComponent<Probe>();
        // This read settles the first copy as the instance before the other goes. It also logs the
        // error about two singletons, which is why the last check rules out warnings only.
        Assert.Same(first, Probe.i);

        scene.Destroy(copy.SceneObject);
        scene.RunFrame(0.01f);

        Assert.Same(first, Probe.i);
        Assert.DoesNotContain(scene.Log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_new_scene_is_a_new_run()
    {
        var old = new Scene(1);
        var oldInstance = Probe.i;
        old.Destroy(oldInstance!.SceneObject);
        old.RunFrame(0.01f);

        // In the old scene another read would now return null, so getting an instance here shows
        // that the destroyed state does not carry over.
        var scene = new Scene(2);
        var fresh = Probe.i;

        Assert.NotNull(fresh);
        Assert.NotSame(oldInstance, fresh);
        Assert.Same(scene, fresh!.Scene);
    }

    /// <summary>
    /// With bounds 1 and 5, the values 1 and 4 are inside while 5 and 0 are outside.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 5, false)]
    [InlineData(1, 5, 1, true)]
    [InlineData(1, 5, 4, true)]
    [InlineData(1, 5, 0, false)]
    public void In_includes_the_lower_bound_only(int from, int to, int value, bool expected) =>
        Assert.Equal(expected, MathHelper.In(from, to, value));
}
