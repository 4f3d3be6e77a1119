using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Air.SpaceCraft;
using BunkerDuel.Game.Scenes.Stage1.Silhouettes;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Scenes.Stage1.Templates;

/// <summary>
/// The enemy spacecraft: drawn facing left, not mirrored (its bar takes the positive fraction). It carries the enemy
/// aircraft's tag and collision role, so the player's air-to-air and air-defense missiles hunt it and the player's
/// guns, missiles and rams strike it like any enemy aircraft.
/// </summary>
public static class SpacecraftTemplate
{
    /// <param name="bullet">The enemy gun bullet, which flies left from its prow.</param>
    /// <param name="bomb">The spacecraft's bomb.</param>
    public static SceneObject Build(Stage1Context ctx, SceneObject bullet, SceneObject bomb)
    {
        var o = UnitParts.Template("Spacecraft", Tags.EnemyAircraft);
        UnitParts.Look(o, DrawOrder.Aircraft, SpacecraftSilhouette.Shapes());
        UnitParts.Body(o, BodyKind.Kinematic, gravityScale: 0f);
        UnitParts.Box(o, CollisionRole.EnemyAircraft, SpacecraftTuning.Box);
        var craft = o.AddComponent<SpaceCraft>();
        craft.BulletSpawner = new SceneObject?[SpacecraftTuning.Muzzles.Length];
        for (int i = 0; i < SpacecraftTuning.Muzzles.Length; i++)
            craft.BulletSpawner[i] = UnitParts.Child(o, "Muzzle" + i, SpacecraftTuning.Muzzles[i]);
        craft.BombSpawner = new SceneObject?[SpacecraftTuning.BombBays.Length];
        for (int i = 0; i < SpacecraftTuning.BombBays.Length; i++)
            craft.BombSpawner[i] = UnitParts.Child(o, "BombBay" + i, SpacecraftTuning.BombBays[i]);
        craft.OnDestroyEffect = ctx.Effects.BigExplosion;
        craft.SpaceCraft_Bullet = bullet;
        craft.SpaceCraft_Bomb = bomb;
        craft.HealthBar = UnitParts.HealthBar(o, SpacecraftTuning.BarAt, SpacecraftTuning.BarWidth, Palette.EnemyHighlight,
            flash: Looks.HitFlash.Soft);
        return o;
    }
}
