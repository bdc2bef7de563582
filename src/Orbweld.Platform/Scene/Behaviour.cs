using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Orbweld.Platform;

/// <summary>
/// A component with a lifecycle. The order of its calls is the scene's business
/// (<see cref="Scene.RunFrame"/>); a subclass only overrides the hooks it needs:
/// Awake and OnEnable when it comes to life, Start before its first Update or FixedUpdate,
/// Update and LateUpdate each frame, FixedUpdate each physics step, OnDisable and OnDestroy
/// on the way out. Routines belong to a behaviour and stop when its object is destroyed or
/// deactivated.
/// </summary>
// Kept for a trimmed build: the frame loop looks up which hooks each behaviour type overrides.
[DynamicallyAccessedMembers(BehaviourTraits.HOOKS)]
public abstract class Behaviour : Component
{
    private bool enabled = true;
    private List<Routine>? routines;

    internal BehaviourTraits Traits { get; }

    internal bool Started { get; set; }

    internal bool EnableCalled { get; set; }

    internal int SceneIndex { get; set; } = -1;

    protected Behaviour() => Traits = BehaviourTraits.Of(GetType());

    /// <summary>A disabled behaviour gets no Update, LateUpdate or FixedUpdate; its routines go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (!Awoken || !IsAlive || !SceneObject.ActiveInHierarchy)
                return;
            if (value)
                Scene.CallEnable(this);
            else
                Scene.CallDisable(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && IsAlive && SceneObject.ActiveInHierarchy;

    protected Clock Time => Scene.Time;

    protected GameRandom Random => Scene.Random;

    protected InputState Input => Scene.Input;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>A solid contact with another body began in the last physics step.</summary>
    protected internal virtual void OnCollisionEnter2D(Collision2D collision)
    {
    }

    /// <summary>Another collider entered one of this object's triggers (or this one entered a trigger).</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    /// <summary>Starts a routine and runs it up to its first wait before returning.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(this, body);
        if (!IsAlive || !SceneObject.ActiveInHierarchy)
        {
            Scene.Log.Error($"Routine on '{SceneObject.Name}' ({GetType().Name}) not started: its object is inactive or destroyed");
            routine.Finish();
            return routine;
        }
        (routines ??= new List<Routine>()).Add(routine);
        Scene.AddRoutine(routine);
        routine.Advance();
        return routine;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
            routine.Finish();
    }

    public void StopAllRoutines()
    {
        if (routines is null)
            return;
        for (int i = routines.Count - 1; i >= 0; i--)
            routines[i].Finish();
        routines.Clear();
    }

    internal void ForgetRoutine(Routine routine) => routines?.Remove(routine);

    internal void CallAwake() => Awake();

    internal void CallEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallDisable() => OnDisable();

    internal void CallDestroy() => OnDestroy();
}
