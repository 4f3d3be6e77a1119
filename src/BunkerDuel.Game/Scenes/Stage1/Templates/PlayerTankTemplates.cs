/*
 * Builds the player's tank templates by pairing each unit type with its barrel type, tuning row
 * and silhouette; GroundUnitParts assembles the object, then the private helper fills the fields
 * that player tanks and their barrels declare.
 */
using BunkerDuel.Engine;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Ground.Player;
using BunkerDuel.Game.Scenes.Stage1.Silhouettes;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Scenes.Stage1.Templates;

/// <summary>The player's four tanks, Tank1 to Tank4, each with its barrel and muzzles, health bar and destroy effect.</summary>
public static class PlayerTankTemplates
{
    public static SceneObject[] Build(Stage1Context ctx)
    {
        // Rows are matched to tanks by position, so Kinds needs at least four in this order:
        // rows[0] shapes Tank1 and rows[3] PlayerTank4.
        var rows = PlayerTankTuning.Kinds;
        return
        [
            Tank<Tank1, Barrel>("Tank1", rows[0], TankSilhouettes.PlayerTank1, ctx),
            Tank<PlayerTank2, PlayerTank2Barrel>("PlayerTank2", rows[1], TankSilhouettes.PlayerTank2, ctx),
            Tank<PlayerTank3, PlayerTank3Barrel>("PlayerTank3", rows[2], TankSilhouettes.PlayerTank3, ctx),
            Tank<PlayerTank4, PlayerTank4Barrel>("PlayerTank4", rows[3], TankSilhouettes.PlayerTank4, ctx),
        ];
    }

    private static SceneObject Tank<TUnit, TBarrel>(string name, GroundUnitRow row,
        Func<GroundUnitRow, SidePalette, GroundUnitLook> silhouette, Stage1Context ctx)
        where TUnit : PlayerRootTanks, new() where TBarrel : PlayerRootBarrels, new()
    {
        var tank = GroundUnitParts.Unit<TUnit, TBarrel>(name, row, BattleSide.Player, silhouette, PlayerTankTuning.StartTilt);
        tank.Unit.OnDestroyEffect = ctx.Effects.Explosion;
        tank.Unit.PlayerWeaponHealthBar = tank.HealthBar;
        // Takes the whole muzzle array, one entry per muzzle in the row and in its order, where a
        // player cannon takes just the first.
        tank.Barrel.spawner = tank.Muzzles;
        return tank.Object;
    }
}
