/*
 * Pins down the order in which a Scene runs callbacks, routines, creation and destruction within a
 * frame. Tests attach Recorder components, which write each callback into a Journal, drive the
 * scene with RunFrame and compare the journal with the expected order. Frame lengths are chosen
 * against the fixed step of 0.02 s, since time left over from one frame counts towards the next.
 * Where the order between objects matters, the recorders share one journal and tell themselves
 * apart by Label.
 */
using System.Collections;
using Orbweld.Platform;

namespace Orbweld.Tests.Platform;

public sealed class FrameOrderTests
{
    /// <summary>
    /// The routine is handed over before any frame runs, because the recorder launches it from
    /// Start in the first RunFrame.
    /// </summary>
    private static (Scene Scene, Recorder Recorder) Build(Func<Recorder, IEnumerator>? routine = null)
    {
        var scene = new Scene(1);
        var recorder = scene.CreateObject("probe").AddComponent<Recorder>();
        recorder.RoutineOnStart = routine;
        return (scene, recorder);
    }

    /// <summary>
    /// Passes through three kinds of wait in turn and notes each resumption, so the journal shows
    /// in which phase of the frame each one ends.
    /// </summary>
    private static IEnumerator EveryWait(Recorder r)
    {
        r.Journal.Add("routine.begin");
        yield return null;
        r.Journal.Add("routine.nextFrame");
        yield return Wait.FixedStep;
        r.Journal.Add("routine.afterFixedStep");
        yield return Wait.EndOfFrame;
        r.Journal.Add("routine.endOfFrame");
    }

    /// <summary>
    /// A routine runs up to its first yield as soon as it is started, so "routine.begin" directly
    /// follows "r.Start". Nothing more of it appears, as yielding null waits for the next frame.
    /// </summary>
    public static TheoryData<float, string[]> Frames => new()
    {
        // One frame with no room for a physics step: Start, Update, LateUpdate.
        {
            0.01f,
            ["r.Awake", "r.OnEnable", "r.Start", "routine.begin", "r.Update", "r.LateUpdate"]
        },
        // One frame of 0.04 s holds two fixed steps of 0.02 s; Start comes before the first of them.
        {
            0.04f,
            ["r.Awake", "r.OnEnable", "r.Start", "routine.begin", "r.FixedUpdate", "r.FixedUpdate", "r.Update", "r.LateUpdate"]
        },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void First_frame_runs_callbacks_in_engine_order(float frameSeconds, string[] expected)
    {
        var (scene, recorder) = Build(EveryWait);
        scene.RunFrame(frameSeconds);
        Assert.Equal(expected, recorder.Journal);
    }

    [Fact]
    public void Waits_resume_in_their_own_phase_of_the_frame()
    {
        var (scene, recorder) = Build(EveryWait);
        // Too short for a fixed step, so its 0.01 s is carried into the second frame.
        scene.RunFrame(0.01f);
        recorder.Journal.Clear();

        // Second frame (0.03 s gathered): one fixed step; the routine resumes after Update,
        // then waits for the next physics step, which only comes in the third frame.
        scene.RunFrame(0.02f);
        Assert.Equal(["r.FixedUpdate", "r.Update", "routine.nextFrame", "r.LateUpdate"], recorder.Journal);
        recorder.Journal.Clear();

        // 0.01 s is left over again, so 0.03 s holds one fixed step. The routine resumes right
        // after it, and its next wait still ends in this same frame, after LateUpdate.
        scene.RunFrame(0.02f);
        Assert.Equal(["r.FixedUpdate", "routine.afterFixedStep", "r.Update", "r.LateUpdate", "routine.endOfFrame"], recorder.Journal);
    }

    [Fact]
    public void Scaled_wait_never_ends_at_time_scale_zero_but_real_wait_does()
    {
        var scene = new Scene(1);
        var holder = scene.CreateObject("holder").AddComponent<Recorder>();
        bool scaledDone = false, realDone = false;
        holder.StartRoutine(After(Wait.Seconds(0.5f), () => scaledDone = true));
        holder.StartRoutine(After(Wait.RealSeconds(0.5f), () => realDone = true));
        scene.Time.TimeScale = 0f;

        // 120 frames make 2 s of real time, well past the 0.5 s wait, while the scaled clock
        // stands still and no fixed step runs.
        for (int i = 0; i < 120; i++)
            scene.RunFrame(1f / 60f);

        Assert.True(realDone);
        Assert.False(scaledDone);
        Assert.Equal(0, holder.Journal.Count(j => j == "r.FixedUpdate"));

        scene.Time.TimeScale = 1f;
        // 40 frames make about 0.67 s of scaled time, enough to end the wait that has been pending
        // since the start.
        for (int i = 0; i < 40; i++)
            scene.RunFrame(1f / 60f);
        Assert.True(scaledDone);
    }

    [Fact]
    public void Deactivating_the_owner_ends_its_routines()
    {
        var scene = new Scene(1);
        var owner = scene.CreateObject("owner").AddComponent<Recorder>();
        int ticks = 0;
        var routine = owner.StartRoutine(Forever(() => ticks++));
        scene.RunFrame(0.016f);
        owner.SceneObject.SetActive(false);
        // Read after the owner is switched off; any later tick, even once it is active again,
        // would make the final count differ.
        int seen = ticks;

        scene.RunFrame(0.016f);
        owner.SceneObject.SetActive(true);
        scene.RunFrame(0.016f);

        Assert.True(routine.IsDone);
        Assert.Equal(seen, ticks);
        Assert.Contains("r.OnDisable", owner.Journal);
    }

    [Fact]
    public void Object_made_during_update_starts_before_its_first_update_next_frame()
    {
        var scene = new Scene(1);
        var journal = new List<string>();
        var maker = scene.CreateObject("maker").AddComponent<Recorder>();
        maker.Journal = journal;
        maker.Label = "maker";
        maker.OnUpdate = m =>
        {
            // Update runs in both frames, so this limits the making to the first one.
            if (scene.Time.FrameCount != 1)
                return;
            // Instantiate wakes the new object inside the maker's Update, so its Awake comes
            // before maker.LateUpdate, while Start, Update and LateUpdate wait for the second
            // frame.
            scene.Instantiate(new Template("made", s =>
            {
                var o = s.CreateObject("made");
                var child = o.AddComponent<Recorder>();
                child.Journal = journal;
                child.Label = "made";
                return o;
            }), System.Numerics.Vector3.Zero);
        };

        // Both frames together last 0.01 s, less than one fixed step, so no FixedUpdate gets into
        // the expected list.
        scene.RunFrame(0.005f);
        scene.RunFrame(0.005f);

        var made = journal.Where(j => j.StartsWith("made.", StringComparison.Ordinal)).ToArray();
        Assert.Equal(["made.Awake", "made.OnEnable", "made.Start", "made.Update", "made.LateUpdate"], made);
        Assert.True(journal.IndexOf("made.Awake") < journal.IndexOf("maker.LateUpdate"));
    }

    [Fact]
    public void Destroyed_object_is_gone_at_once_but_its_OnDestroy_waits_for_the_end_of_the_frame()
    {
        var scene = new Scene(1);
        var journal = new List<string>();
        var victim = scene.CreateObject("victim").AddComponent<Recorder>();
        victim.Journal = journal;
        victim.Label = "victim";
        var killer = scene.CreateObject("killer").AddComponent<Recorder>();
        killer.Journal = journal;
        killer.Label = "killer";
        // Starts as true, so the test also fails if the killer's Update never runs.
        bool aliveRightAfter = true;
        killer.OnUpdate = _ =>
        {
            scene.Destroy(victim.SceneObject);
            // Asked in the same Update as the destruction: the object and its component must both
            // count as gone before OnDestroy has run.
            aliveRightAfter = victim.SceneObject.Alive() || victim.Alive();
        };

        scene.RunFrame(0.01f);

        Assert.False(aliveRightAfter);
        Assert.True(journal.IndexOf("killer.LateUpdate") < journal.IndexOf("victim.OnDestroy"));
        Assert.DoesNotContain(scene.Objects, o => o.Name == "victim");
    }

    [Fact]
    public void Timed_destroy_happens_once_its_scaled_delay_has_passed()
    {
        var scene = new Scene(1);
        var target = scene.CreateObject("target");
        scene.Destroy(target, 0.1f);
        // Five frames reach 0.08 s, short of the 0.1 s delay; three more reach 0.128 s and pass
        // it.
        for (int i = 0; i < 5; i++)
            scene.RunFrame(0.016f);
        Assert.True(target.Alive());
        for (int i = 0; i < 3; i++)
            scene.RunFrame(0.016f);
        Assert.False(target.Alive());
    }

    [Fact]
    public void A_throwing_callback_is_counted_and_the_frame_goes_on()
    {
        var scene = new Scene(1);
        var bad = scene.CreateObject("bad").AddComponent<Recorder>();
        // Throws in Update only, so one frame counts exactly one error. The other recorder must
        // still get its LateUpdate, and the log entry must name the object at fault.
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        var good = scene.CreateObject("good").AddComponent<Recorder>();

        scene.RunFrame(0.01f);

        Assert.Equal(1, scene.ErrorCount);
        Assert.Contains("r.LateUpdate", good.Journal);
        Assert.Contains(scene.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("'bad'", StringComparison.Ordinal));
    }

    [Fact]
    public void Template_objects_wake_after_their_factory_has_set_them_up()
    {
        var scene = new Scene(1);
        var template = new Template("probe", s =>
        {
            var o = s.CreateObject("probe");
            var r = o.AddComponent<Recorder>();
            // Waking before the factory finished would write the journal under the recorder's
            // former label instead of this one.
            r.Label = "configured";
            return o;
        });

        var made = scene.Instantiate(template, new System.Numerics.Vector3(2, 3, 0));

        var recorder = made.GetComponent<Recorder>()!;
        // No frame has run, so Start is not yet in the journal.
        Assert.Equal(["configured.Awake", "configured.OnEnable"], recorder.Journal);
        Assert.Equal(new System.Numerics.Vector3(2, 3, 0), made.Transform.Position);
    }

    private static IEnumerator After(Wait wait, Action then)
    {
        yield return wait;
        then();
    }

    /// <summary>
    /// Ticks once when started and then once a frame, and never ends by itself, so only the scene
    /// can stop it.
    /// </summary>
    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }
}
