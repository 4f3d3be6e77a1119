using BunkerDuel.Engine;
using BunkerDuel.Engine.Input;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;

namespace BunkerDuel.Game.Air.FighterAircraft;

/// <summary>What the fighter sends from its launch point: cruise and air-to-air missiles, each paid from its stock, and bombs.</summary>
internal sealed class FighterLaunches(PlayerRootFighterAircrafts fighter)
{
    // Like the bomb, a launch waits for the battle to run: one made now would hang in the air, paid for.
    public void FromButtons(VirtualButtons buttons)
    {
        if (fighter.Time.IsStopped) return;
        if (buttons.GetButtonDown(VirtualButtonNames.CruiseMissile) && Player_ATS_MissilesInventoryManager.current is { ATS_Missiles_Available: true })
            Cruise();
        if (buttons.GetButtonDown(VirtualButtonNames.AirToAirMissile) && Player_ATA_MissilesInventoryManager.current is { ATA_Missiles_Available: true })
            AirToAir();
    }

    public void Cruise()
    {
        if (!Launch(fighter.CruiseMissile)) return;
        if (Player_ATS_MissilesInventoryManager.current is not { } stock) return;
        stock.Live_ATS_Missiles--;
        stock.Display_Live_ATS_Missiles();
    }

    public void AirToAir()
    {
        if (!Launch(fighter.AirToAirMissile)) return;
        if (Player_ATA_MissilesInventoryManager.current is not { } stock) return;
        stock.Live_ATA_Missiles--;
        stock.Display_Live_ATA_Missiles();
    }

    // The blast radius is set on the bomb template itself, so it holds for every bomb made from it afterwards.
    public void Bomb()
    {
        if (LaunchPoint() is not { } point || fighter.Bomb is not { } bomb) return;
        foreach (var area in bomb.GetComponents<CircleCollider2D>())
        {
            if (!area.IsTrigger) continue;
            area.Radius = fighter.BombRange;
            break;
        }
        fighter.Instantiate(bomb, point.Transform.Position, point.Transform.Rotation);
    }

    private bool Launch(SceneObject? missile)
    {
        if (LaunchPoint() is not { } point || missile is null) return false;
        fighter.Instantiate(missile, point.Transform.Position, point.Transform.Rotation);
        fighter.Report?.CountMissile(BattleSide.Player);
        return true;
    }

    // Its own, given by the template; only while it is there and in play.
    private SceneObject? LaunchPoint() =>
        fighter.BombSpawner is { IsDestroyed: false, ActiveInHierarchy: true } point && point.Tag == Tags.WarriorAircraftBombSpawner ? point : null;
}
