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

    private void Note(string what) => Journal?.Invoke($"{Object.Name}{Label}.{what}");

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
        Note("enter " + other.Name);
        WhenTriggerEnter?.Invoke(this, other);
    }

    protected internal override void OnTriggerExit(SceneObject other) => Note("exit " + other.Name);

    protected internal override void OnCollisionEnter(SceneObject other) => Note("collide " + other.Name);
}
