/*
 * Formats each lifecycle callback as "Id.Call"; several recorders given one list show how their
 * calls interleave.
 */
using Tovik.Engine;

namespace Tovik.Engine.Tests.Core;

/// <summary>A component that writes each lifecycle call it gets into a shared list.</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Lines written before a test replaces this list stay in the old one.
    /// </summary>
    public List<string> Events = new();
    public string Id = "r";
    public Action<Recorder>? OnUpdate;

    void Add(string what) => Events.Add($"{Id}.{what}");

    protected override void Awake() => Add("Awake");
    protected override void OnEnable() => Add("OnEnable");
    protected override void Start() => Add("Start");
    protected override void FixedUpdate() => Add("FixedUpdate");
    protected override void Update()
    {
        Add("Update");
        // Runs after the line is added, so "Update" is recorded even if the hook throws.
        OnUpdate?.Invoke(this);
    }
    protected override void LateUpdate() => Add("LateUpdate");
    protected override void OnDisable() => Add("OnDisable");
    protected override void OnDestroy() => Add("OnDestroy");
}
