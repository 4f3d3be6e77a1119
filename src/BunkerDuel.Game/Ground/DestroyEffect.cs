using BunkerDuel.Engine;

namespace BunkerDuel.Game.Ground;

/// <summary>An effect object that removes itself <see cref="DestroyTime"/> seconds after it starts.</summary>
public sealed class DestroyEffect : Behaviour
{
    public float DestroyTime;

    protected override void OnStart() => Destroy(Object, DestroyTime);
}
