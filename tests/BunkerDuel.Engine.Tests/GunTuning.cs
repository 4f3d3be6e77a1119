namespace BunkerDuel.Engine.Tests;

/// <summary>Plain data held by a component, as a scene would configure it.</summary>
internal sealed class GunTuning
{
    public float Spread;
    public SceneObject? Muzzle;
    public FireTable? Table;
}
