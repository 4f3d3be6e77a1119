namespace BunkerDuel.Engine.Tests;

/// <summary>A behaviour that writes its hooks into a journal and runs whatever a test hands it.</summary>
internal sealed class Probe : Behaviour
{
    public Action<string>? Journal;
    public bool NoteTicks;
    public Action<Probe>? WhenCreated;
    public Action<Probe>? WhenStarted;
    public Action<Probe>? EveryFrame;
    public Action<Probe>? EveryPhysicsTick;
    public Action<Probe, SceneObject>? WhenTriggerEnter;

    /// <summary>Tells probes on the same object apart in the journal.</summary>
    public string Label = "";

    // The text is only made when someone listens, so a probe without a journal allocates nothing.
    private void Note(string what, SceneObject? other = null) =>
        Journal?.Invoke(other is null ? $"{Object.Name}{Label}.{what}" : $"{Object.Name}{Label}.{what} {other.Name}");

    protected internal override void OnCreate()
    {
        Note("create");
        WhenCreated?.Invoke(this);
    }

    protected internal override void OnStart()
    {
        Note("start");
        WhenStarted?.Invoke(this);
    }

    protected internal override void OnFrame()
    {
        if (NoteTicks) Note("frame");
        EveryFrame?.Invoke(this);
    }

    protected internal override void OnPhysicsTick()
    {
        if (NoteTicks) Note("physics");
        EveryPhysicsTick?.Invoke(this);
    }

    protected internal override void OnTriggerEnter(SceneObject other)
    {
        Note("enter", other);
        WhenTriggerEnter?.Invoke(this, other);
    }

    protected internal override void OnTriggerExit(SceneObject other) => Note("exit", other);

    protected internal override void OnCollisionEnter(SceneObject other) => Note("collide", other);
}
