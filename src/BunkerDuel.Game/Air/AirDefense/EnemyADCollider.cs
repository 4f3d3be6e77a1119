using BunkerDuel.Engine;

namespace BunkerDuel.Game.Air.AirDefense;

/// <summary>A radar zone of the enemy's station: the station is the nearest one up the zone's parent chain.</summary>
public sealed class EnemyADCollider : Behaviour
{
    protected override void OnTriggerEnter(SceneObject other)
    {
        for (SceneObject? o = Object; o is not null; o = o.Parent)
        {
            if (o.GetComponent<EnemyAirDefenseStation>() is not { } station) continue;
            station.CollidedObject = other;
            station.Attacked();
            return;
        }
    }
}
