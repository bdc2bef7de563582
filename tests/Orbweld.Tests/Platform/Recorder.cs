/*
 * Turns lifecycle callbacks into "Label.Callback" strings, so a test can compare the order in
 * which they ran. Giving several recorders the same Journal list and different labels interleaves
 * their entries in one sequence.
 */
using System.Collections;
using Orbweld.Platform;

namespace Orbweld.Tests.Platform;

/// <summary>A behaviour that writes every callback it gets into a shared journal.</summary>
public sealed class Recorder : Behaviour
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "r";

    public Func<Recorder, IEnumerator>? RoutineOnStart { get; set; }

    public Action<Recorder>? OnUpdate { get; set; }

    protected override void Awake() => Journal.Add($"{Label}.Awake");

    protected override void OnEnable() => Journal.Add($"{Label}.OnEnable");

    protected override void Start()
    {
        // The entry goes in before the routine is started, so anything the routine journals comes
        // after it.
        Journal.Add($"{Label}.Start");
        if (RoutineOnStart is not null)
            StartRoutine(RoutineOnStart(this));
    }

    protected override void Update()
    {
        Journal.Add($"{Label}.Update");
        // Runs after the entry is written, so an action that throws still leaves the Update on
        // record.
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");

    protected override void FixedUpdate() => Journal.Add($"{Label}.FixedUpdate");

    protected override void OnDisable() => Journal.Add($"{Label}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");
}
