namespace BunkerDuel.Engine.Tests;

/// <summary>A manager's pattern: it claims a class-wide value at its creation and counts each hook that finds another there.</summary>
internal sealed class Claimant : Behaviour
{
    public static readonly PerGame<Claimant> Latest = new();

    public int Frames;
    public int Mismatches;

    protected internal override void OnCreate() => Latest.Value = this;

    protected internal override void OnStart() => Check();

    protected internal override void OnPhysicsTick() => Check();

    protected internal override void OnFrame()
    {
        Frames++;
        Check();
    }

    protected internal override void OnQuit() => Check();

    public void Check()
    {
        if (Latest.Value != this) Mismatches++;
    }
}
