using BunkerDuel.Engine;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Ground.Player;
using BunkerDuel.Game.Scenes.Stage1.Silhouettes;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Scenes.Stage1.Templates;

/// <summary>
/// The player's three cannons, Cannon1 to Cannon3, each with its barrel and single muzzle, health bar and destroy
/// effect (which a cannon leaves only when it meets the ground).
/// </summary>
public static class PlayerCannonTemplates
{
    public static SceneObject[] Build(Stage1Context ctx)
    {
        var rows = PlayerCannonTuning.Kinds;
        return
        [
            Cannon<PlayerCannon1, PlayerCannon1Barrel>("PlayerCannon1", rows[0], CannonSilhouettes.PlayerCannon1, ctx),
            Cannon<PlayerCannon2, PlayerCannon2Barrel>("PlayerCannon2", rows[1], CannonSilhouettes.PlayerCannon2, ctx),
            Cannon<PlayerCannon3, PlayerCannon3Barrel>("PlayerCannon3", rows[2], CannonSilhouettes.PlayerCannon3, ctx),
        ];
    }

    private static SceneObject Cannon<TUnit, TBarrel>(string name, GroundUnitRow row,
        Func<GroundUnitRow, SidePalette, GroundUnitLook> silhouette, Stage1Context ctx)
        where TUnit : PlayerRootCannons, new() where TBarrel : PlayerRootCannonBarrels, new()
    {
        var cannon = GroundUnitParts.Unit<TUnit, TBarrel>(name, row, BattleSide.Player, silhouette, PlayerCannonTuning.StartTilt);
        cannon.Unit.OnDestroyEffect = ctx.Effects.Explosion;
        cannon.Unit.PlayerWeaponHealthBar = cannon.HealthBar;
        cannon.Barrel.spawner = cannon.Muzzles[0];
        return cannon.Object;
    }
}
