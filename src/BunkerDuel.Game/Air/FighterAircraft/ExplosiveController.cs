using BunkerDuel.Engine;

namespace BunkerDuel.Game.Air.FighterAircraft;

/// <summary>
/// A zone of the battle scene that takes the player's aircraft out of play at once, with no effect. The aircraft is
/// not lost: the deployment sends the next one and the stock keeps its count.
/// </summary>
public sealed class ExplosiveController : Behaviour
{
    public SceneObject? AircraftControllerPad;

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != Tags.WarriorAircraft) return;
        other.GetComponent<PlayerRootFighterAircrafts>()?.LeavePlay();
        Destroy(other);
    }
}
