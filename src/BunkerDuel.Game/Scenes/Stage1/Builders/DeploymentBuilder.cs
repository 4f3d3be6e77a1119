using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>The player's deployment: the active tanks, cannons and one fighter aircraft on their timers.</summary>
public static class DeploymentBuilder
{
    public static void Build(Stage1Context ctx)
    {
        var deployment = ctx.Scene.CreateObject("WeaponActivationCheckingManagement").AddComponent<WeaponActivationCheckingManagement>();
        deployment.Tanks = ctx.PlayerTanks;
        deployment.Cannons = ctx.PlayerCannons;
        deployment.Aircrafts = ctx.PlayerAircraft;
        deployment.WeaponsSpawnPoint = ctx.Spawns.PlayerGround;
        deployment.AircraftSpawnPoint = ctx.Spawns.PlayerAircraft;
        // The farther bomb bay, the blast around its bomb, and half the longest fighter.
        deployment.SpacecraftBombReach = SpacecraftTuning.BombBays.Max(b => MathF.Abs(b.X)) + BombTuning.SpacecraftBlastRadius
            + FighterAircraftTuning.Kinds.Max(k => k.Box.X) / 2;
        // Sent out a moment before the craft comes over, a fighter met its way up shut before its pilot had the measure
        // of the sky: it waits as long ahead as its warnings tell of the spacecraft.
        deployment.SpacecraftLeadSeconds = WarningTuning.SpacecraftSeconds;
    }
}
