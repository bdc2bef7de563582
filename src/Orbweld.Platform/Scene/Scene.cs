using System.Numerics;

namespace Orbweld.Platform;

/// <summary>
/// The one scene of a run: its objects, clock, random source, input, physics and the other
/// engine systems, and the frame loop.
///
/// One frame (<see cref="RunFrame"/>), in order:
///  1. input has been sampled by the host;
///  2. while a whole fixed step fits in the scaled time gathered: pending Starts, FixedUpdate,
///     the systems' fixed step (physics, then its contact callbacks), then routines waiting
///     for the physics step; no fixed step runs at time scale 0;
///  3. pending Starts, Update, then routines waiting for the next frame, for time or for
///     another routine; then the systems' frame update (tweens, particles);
///  4. LateUpdate;
///  5. the systems' end of frame (the draw list is taken);
///  6. routines waiting for the end of the frame;
///  7. objects destroyed during the frame are removed (OnDisable, OnDestroy); due timed
///     destructions happen.
/// Destroy is deferred to step 7, but a destroyed object fails "alive" checks at once.
/// An exception in a callback or routine is logged with its object and counted; the frame goes on.
/// </summary>
public sealed class Scene
{
    // Frame times are floats: fifty frames of 0.02 s add up to a hair under one second, and a
    // one-second wait must still end on the fiftieth frame, not the one after.
    private const double WAIT_TOLERANCE = 1e-5;

    private readonly List<SceneObject> objects = new();
    private readonly List<Behaviour> behaviours = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<Routine> routines = new();
    private List<SceneObject> pendingDestroyObjects = new();
    private List<Component> pendingDestroyComponents = new();
    private List<SceneObject> doomedObjects = new();
    private List<Component> doomedComponents = new();

    // Copies of the children and components being walked while callbacks may change them,
    // used as stacks by the nested walks, so that activating or destroying allocates nothing.
    private readonly List<Transform> childWalk = new();
    private readonly List<Component> componentWalk = new();
    private readonly List<(SceneObject Target, double Due)> timedDestroys = new();
    private readonly List<Component> deferredAwake = new();
    private readonly List<SceneSystem> systems = new();
    private double fixedAccumulator;
    private int constructionDepth;
    private bool behavioursRemoved;

    /// <param name="drawList">The picture to draw into, for a run that plays scene after scene on one
    /// thread and keeps its big buffers; a fresh one when none is given.</param>
    public Scene(int seed = 0, DrawList? drawList = null)
    {
        Random = new GameRandom(seed);
        LayerNames = new LayerTable();
        Physics2D = new PhysicsWorld2D(this);
        AddSystem(Physics2D);
        Bodies3D = new BodyWorld3D(this);
        AddSystem(Bodies3D);
        Tweens = new TweenSystem(this);
        AddSystem(Tweens);
        Audio = new AudioSystem(this);
        AddSystem(Audio);
        // Last, so that the picture shows what physics and tweens did this frame.
        Render = new RenderSystem(this, drawList ?? new DrawList());
        AddSystem(Render);
        Current = this;
    }

    [ThreadStatic]
    private static Scene? current;

    private object?[] states = new object?[8];

    /// <summary>
    /// The scene of the run on this thread: the newest one made here, or the one whose frame is
    /// running. Scenes on other threads have their own, so several games can run side by side.
    /// </summary>
    public static Scene? Current
    {
        get => current;
        private set => current = value;
    }

    /// <summary>Makes this scene the current one of its thread, for a host that runs several scenes in turn.</summary>
    public void MakeCurrent() => Current = this;

    /// <summary>
    /// This scene's piece of state of the kind <typeparamref name="T"/>, made on first use: state
    /// that the game reaches through static names belongs to the scene, so every new scene
    /// starts from the defaults and scenes side by side share nothing.
    /// </summary>
    public T State<T>() where T : class, new()
    {
        int index = StateKeyOf<T>.Index;
        if (index >= states.Length)
            Array.Resize(ref states, Math.Max(index + 1, states.Length * 2));
        return (T)(states[index] ??= new T());
    }

    public Clock Time { get; } = new();

    /// <summary>This scene's physics layers by name.</summary>
    public LayerTable LayerNames { get; }

    public GameRandom Random { get; }

    public InputState Input { get; } = new();

    public Log Log { get; } = new();

    public ScreenInfo Screen { get; } = new();

    public PhysicsWorld2D Physics2D { get; }

    /// <summary>The light 3D bodies of debris, coins and rockets.</summary>
    public BodyWorld3D Bodies3D { get; }

    public TweenSystem Tweens { get; }

    public AudioSystem Audio { get; }

    public Vibration Vibration { get; } = new();

    /// <summary>The frame pacing the game asks of the desktop host.</summary>
    public FrameRateSettings FrameRate { get; } = new();

    /// <summary>Renderers, cameras and widgets become the frame's draw list here.</summary>
    public RenderSystem Render { get; }

    /// <summary>The player's stored preferences; the desktop host puts the SQLite store here.</summary>
    public IPreferenceStore Preferences { get; set; } = new InMemoryPreferenceStore();

    /// <summary>Best values by board and profile on this machine; the desktop host puts the SQLite table here.</summary>
    public IScoreTable Scores { get; set; } = new InMemoryScoreTable();

    /// <summary>The folder the game writes its files to (the endless board, level files).</summary>
    public string DataPath { get; set; } = Path.Combine(Path.GetTempPath(), "orbweld-headless");

    /// <summary>Exceptions caught from callbacks and routines since the scene began.</summary>
    public int ErrorCount { get; private set; }

    public int FixedStepCount { get; private set; }

    internal bool InEndOfFramePhase { get; private set; }

    public IReadOnlyList<SceneObject> Objects => objects;

    public void AddSystem(SceneSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        if (!systems.Contains(system))
            systems.Add(system);
    }

    public T? GetSystem<T>() where T : SceneSystem
    {
        foreach (var s in systems)
        {
            if (s is T t)
                return t;
        }
        return null;
    }

    public SceneObject CreateObject(string name, Transform? parent = null, bool active = true)
    {
        var sceneObject = new SceneObject(this, name, active);
        objects.Add(sceneObject);
        if (parent is not null)
            sceneObject.Transform.SetParent(parent, worldPositionStays: false);
        return sceneObject;
    }

    public SceneObject Instantiate(Template template, Vector3 position, Transform? parent = null) =>
        Instantiate(template, position, Quaternion.Identity, parent);

    /// <summary>Builds the template, places it at a world position, then wakes the new objects.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        constructionDepth++;
        SceneObject built;
        try
        {
            built = template.Build(this);
            if (parent is not null)
                built.Transform.SetParent(parent, worldPositionStays: false);
            built.Transform.Position = position;
            built.Transform.Rotation = rotation;
        }
        finally
        {
            constructionDepth--;
        }
        if (constructionDepth == 0)
            WakeDeferred();
        return built;
    }

    public void Destroy(SceneObject? sceneObject)
    {
        if (sceneObject is null || sceneObject.DestroyRequested)
            return;
        MarkDestroyed(sceneObject);
        pendingDestroyObjects.Add(sceneObject);
    }

    /// <summary>Destroys the object after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Destroy(SceneObject? sceneObject, float delay)
    {
        if (sceneObject is null || sceneObject.DestroyRequested)
            return;
        if (delay <= 0f)
            Destroy(sceneObject);
        else
            timedDestroys.Add((sceneObject, Time.Elapsed + delay));
    }

    public void Destroy(Component? component)
    {
        if (component is null || component.DestroyRequested)
            return;
        component.DestroyRequested = true;
        if (component is Behaviour b)
            b.StopAllRoutines();
        pendingDestroyComponents.Add(component);
    }

    public T? FindFirstObjectOfType<T>() where T : class
    {
        foreach (var o in objects)
        {
            if (!o.IsAlive || !o.ActiveInHierarchy)
                continue;
            var found = o.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results) where T : class
    {
        foreach (var o in objects)
        {
            if (o.IsAlive && o.ActiveInHierarchy)
                o.GetComponents(results);
        }
    }

    /// <summary>Told of each frame before it starts, with its wall-clock seconds: a run's log keeps them.</summary>
    public Action<float>? FrameStarting { get; set; }

    /// <summary>True from the start of a frame to its end: work begun meanwhile has the rest of the frame still to come.</summary>
    public bool InFrame { get; private set; }

    /// <summary>The clock and the fixed-step accumulator as they stand.</summary>
    public SceneTiming CaptureTiming() => Time.Capture(fixedAccumulator);

    /// <summary>Sets the clock and the fixed-step accumulator as another run had them.</summary>
    public void RestoreTiming(SceneTiming timing)
    {
        if (!double.IsFinite(timing.FixedAccumulator) || timing.FixedAccumulator < 0 || timing.FixedAccumulator > Clock.MAX_FIXED_STEP)
            throw new ArgumentOutOfRangeException(nameof(timing), timing.FixedAccumulator, "the accumulator holds less than one step");
        Time.Restore(timing);
        fixedAccumulator = timing.FixedAccumulator;
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/> of wall-clock time.</summary>
    public void RunFrame(float realSeconds)
    {
        Current = this;
        FrameStarting?.Invoke(realSeconds);
        InFrame = true;
        Time.BeginFrame(realSeconds);
        RunFixedSteps();
        RunPendingStarts();
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.Traits.HasUpdate && b.Started && b.IsActiveAndEnabled)
            {
                try { b.CallUpdate(); }
                catch (Exception e) { ReportError(b, "Update", e); }
            }
        }
        ResumeFrameRoutines();
        foreach (var s in systems)
        {
            try { s.FrameUpdate(); }
            catch (Exception e) { ReportError(null, s.GetType().Name, e); }
        }
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.Traits.HasLateUpdate && b.Started && b.IsActiveAndEnabled)
            {
                try { b.CallLateUpdate(); }
                catch (Exception e) { ReportError(b, "LateUpdate", e); }
            }
        }
        foreach (var s in systems)
        {
            try { s.EndFrame(); }
            catch (Exception e) { ReportError(null, s.GetType().Name, e); }
        }
        ResumeEndOfFrameRoutines();
        RemoveDestroyed();
        InFrame = false;
    }

    /// <summary>The game asked to end the application; the host closes at its next update, headless runs read it.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Destroys every object, as the engine does when the application quits.</summary>
    public void Shutdown()
    {
        foreach (var o in objects)
        {
            if (o.Transform.Parent is null)
                Destroy(o);
        }
        RemoveDestroyed();
    }

    internal void ReportError(Component? source, string where, Exception e)
    {
        ErrorCount++;
        string who = source is null ? "scene" : $"'{source.SceneObject.Name}' ({source.GetType().Name})";
        Log.Error($"{where} of {who} threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
    }

    internal void AddRoutine(Routine routine) => routines.Add(routine);

    internal void OnComponentAdded(Component component)
    {
        if (component is Behaviour b)
        {
            b.SceneIndex = behaviours.Count;
            behaviours.Add(b);
        }
        if (!component.SceneObject.ActiveInHierarchy)
            return;
        if (constructionDepth > 0)
            deferredAwake.Add(component);
        else
            Wake(component);
    }

    internal void CallEnable(Behaviour b)
    {
        if (b.EnableCalled)
            return;
        b.EnableCalled = true;
        try { b.CallEnable(); }
        catch (Exception e) { ReportError(b, "OnEnable", e); }
        if (!b.Started)
            pendingStart.Add(b);
    }

    internal void CallDisable(Behaviour b)
    {
        if (!b.EnableCalled)
            return;
        b.EnableCalled = false;
        try { b.CallDisable(); }
        catch (Exception e) { ReportError(b, "OnDisable", e); }
    }

    /// <summary>Brings the subtree's activation in line after SetActive or a change of parent.</summary>
    internal void RefreshActivation(SceneObject root)
    {
        if (!root.UpdateActiveInHierarchy())
            return;
        bool active = root.ActiveInHierarchy;
        int first = componentWalk.Count;
        componentWalk.AddRange(root.Components);
        int end = componentWalk.Count;
        for (int i = first; i < end; i++)
        {
            var c = componentWalk[i];
            if (c.DestroyRequested)
                continue;
            if (active)
            {
                if (constructionDepth > 0)
                    deferredAwake.Add(c);
                else
                    Wake(c);
            }
            else if (c is Behaviour b)
            {
                b.StopAllRoutines();
                if (b.Awoken)
                    CallDisable(b);
            }
            else if (c.Awoken)
            {
                c.RunDisable();
            }
        }
        componentWalk.RemoveRange(first, end - first);
        first = childWalk.Count;
        childWalk.AddRange(root.Transform.Children);
        end = childWalk.Count;
        for (int i = first; i < end; i++)
            RefreshActivation(childWalk[i].SceneObject);
        childWalk.RemoveRange(first, end - first);
    }

    private void Wake(Component c)
    {
        if (c.DestroyRequested || !c.SceneObject.ActiveInHierarchy)
            return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            if (c is Behaviour awake)
            {
                try { awake.CallAwake(); }
                catch (Exception e) { ReportError(awake, "Awake", e); }
            }
            c.RunAwake();
        }
        if (c is Behaviour b)
        {
            if (b.Enabled && b.IsAlive && b.SceneObject.ActiveInHierarchy)
                CallEnable(b);
        }
        else
        {
            c.RunEnable();
        }
    }

    private void WakeDeferred()
    {
        for (int i = 0; i < deferredAwake.Count; i++)
            Wake(deferredAwake[i]);
        deferredAwake.Clear();
    }

    private void MarkDestroyed(SceneObject o)
    {
        o.DestroyRequested = true;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b)
                b.StopAllRoutines();
        }
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            MarkDestroyed(children[i].SceneObject);
    }

    private void RunFixedSteps()
    {
        if (Time.TimeScale <= 0f)
            return;
        fixedAccumulator += Time.FrameDeltaTime;
        double step = Time.FixedDeltaTime;
        while (fixedAccumulator >= step - 1e-7)
        {
            fixedAccumulator -= step;
            Time.InFixedStep = true;
            Time.FixedElapsed += step;
            try
            {
                RunPendingStarts();
                for (int i = 0; i < behaviours.Count; i++)
                {
                    var b = behaviours[i];
                    if (b.Traits.HasFixedUpdate && b.Started && b.IsActiveAndEnabled)
                    {
                        try { b.CallFixedUpdate(); }
                        catch (Exception e) { ReportError(b, "FixedUpdate", e); }
                    }
                }
                foreach (var s in systems)
                {
                    try { s.FixedStep((float)step); }
                    catch (Exception e) { ReportError(null, s.GetType().Name, e); }
                }
                FixedStepCount++;
                for (int i = 0; i < routines.Count; i++)
                {
                    var r = routines[i];
                    if (!r.IsDone && r.WaitKind == RoutineWait.FixedStep && FixedStepCount > r.WaitMark)
                        r.Advance();
                }
            }
            finally
            {
                Time.InFixedStep = false;
            }
            step = Time.FixedDeltaTime;
        }
    }

    private void RunPendingStarts()
    {
        if (pendingStart.Count == 0)
            return;
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            if (b.Started || !b.IsActiveAndEnabled)
                continue;
            b.Started = true;
            try { b.CallStart(); }
            catch (Exception e) { ReportError(b, "Start", e); }
        }
        pendingStart.RemoveAll(static b => b.Started || !b.IsAlive);
    }

    private void ResumeFrameRoutines()
    {
        int frame = Time.FrameCount;
        double now = Time.Elapsed;
        double realNow = Time.RealtimeSinceStartup;
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.IsDone || r.WaitFrame >= frame)
                continue;
            bool due = r.WaitKind switch
            {
                RoutineWait.NextFrame => true,
                RoutineWait.ScaledSeconds => now >= r.WaitMark - WAIT_TOLERANCE,
                RoutineWait.RealSeconds => realNow >= r.WaitMark - WAIT_TOLERANCE,
                RoutineWait.Routine => r.Awaited is null || r.Awaited.IsDone,
                RoutineWait.Condition => CheckCondition(r),
                _ => false,
            };
            if (due)
                r.Advance();
        }
    }

    private bool CheckCondition(Routine r)
    {
        try
        {
            return r.Condition is null || r.Condition();
        }
        catch (Exception e)
        {
            ReportError(r.Owner, "wait condition", e);
            r.Finish();
            return false;
        }
    }

    private void ResumeEndOfFrameRoutines()
    {
        InEndOfFramePhase = true;
        int frame = Time.FrameCount;
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (!r.IsDone && r.WaitKind == RoutineWait.EndOfFrame && frame >= r.WaitMark)
                r.Advance();
        }
        InEndOfFramePhase = false;
    }

    private void RemoveDestroyed()
    {
        if (timedDestroys.Count > 0)
        {
            double now = Time.Elapsed;
            for (int i = timedDestroys.Count - 1; i >= 0; i--)
            {
                if (timedDestroys[i].Due <= now + WAIT_TOLERANCE)
                {
                    Destroy(timedDestroys[i].Target);
                    timedDestroys.RemoveAt(i);
                }
            }
        }
        while (pendingDestroyComponents.Count > 0 || pendingDestroyObjects.Count > 0)
        {
            // The lists swap, so destructions asked for by OnDestroy gather for the next round.
            if (pendingDestroyComponents.Count > 0)
            {
                (doomedComponents, pendingDestroyComponents) = (pendingDestroyComponents, doomedComponents);
                foreach (var c in doomedComponents)
                    TearDown(c);
                doomedComponents.Clear();
            }
            if (pendingDestroyObjects.Count > 0)
            {
                (doomedObjects, pendingDestroyObjects) = (pendingDestroyObjects, doomedObjects);
                foreach (var o in doomedObjects)
                    TearDown(o);
                doomedObjects.Clear();
            }
        }
        if (behavioursRemoved)
        {
            behaviours.RemoveAll(static b => b.DestroyHandled);
            for (int i = 0; i < behaviours.Count; i++)
                behaviours[i].SceneIndex = i;
            objects.RemoveAll(static o => o.Removed);
            behavioursRemoved = false;
        }
        routines.RemoveAll(static r => r.IsDone);
    }

    private void TearDown(SceneObject o)
    {
        if (o.Removed)
            return;
        int first = childWalk.Count;
        childWalk.AddRange(o.Transform.Children);
        int end = childWalk.Count;
        for (int i = first; i < end; i++)
            TearDown(childWalk[i].SceneObject);
        childWalk.RemoveRange(first, end - first);
        first = componentWalk.Count;
        componentWalk.AddRange(o.Components);
        end = componentWalk.Count;
        for (int i = first; i < end; i++)
            TearDown(componentWalk[i]);
        componentWalk.RemoveRange(first, end - first);
        o.Transform.DetachFromParent();
        o.Removed = true;
        behavioursRemoved = true;
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
        {
            if (timedDestroys[i].Target == o)
                timedDestroys.RemoveAt(i);
        }
    }

    private void TearDown(Component c)
    {
        if (c.DestroyHandled)
            return;
        c.DestroyRequested = true;
        c.DestroyHandled = true;
        behavioursRemoved = true;
        if (c is Behaviour b)
        {
            b.StopAllRoutines();
            if (b.Awoken)
            {
                CallDisable(b);
                try { b.CallDestroy(); }
                catch (Exception e) { ReportError(b, "OnDestroy", e); }
            }
        }
        if (c.Awoken)
        {
            try { c.RunDestroy(); }
            catch (Exception e) { ReportError(c, "OnDestroy", e); }
        }
        c.SceneObject.RemoveComponent(c);
    }
}
