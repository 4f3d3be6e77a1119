using BunkerDuel.Engine;

namespace BunkerDuel.Game.Air.EnemyAircraft;

/// <summary>A zone of the battle scene that takes enemy aircraft out of play: no effect, no reward, no placeholder.</summary>
public sealed class EnemyAircraftDestroyer : Behaviour
{
    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag == Tags.EnemyAircraft) Destroy(other);
    }
}
