using BunkerDuel.Engine;
using BunkerDuel.Game.Air.FighterAircraft;

namespace BunkerDuel.Game.Hud;

/// <summary>The bomb button and key: the player's aircraft in flight drops a bomb, unless the battle is stopped.</summary>
public sealed class BombControl : Behaviour
{
    protected override void OnFrame()
    {
        if (!Game.Buttons.GetButtonDown(VirtualButtonNames.DropBomb) || Time.IsStopped) return;
        FindWithTag(Tags.WarriorAircraft)?.GetComponent<PlayerRootFighterAircrafts>()?.DropBomb();
    }
}
