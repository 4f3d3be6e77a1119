using BunkerDuel.Engine;

namespace BunkerDuel.Game.Air.AirDefense;

/// <summary>A radar zone of the player's station: the station is the nearest one up the zone's parent chain.</summary>
public sealed class PlayerADCollider : Behaviour
{
    protected override void OnTriggerEnter(SceneObject other)
    {
        for (SceneObject? o = Object; o is not null; o = o.Parent)
        {
            if (o.GetComponent<AirDefenseStation>() is not { } station) continue;
            station.Sighted(other);
            return;
        }
    }
}
