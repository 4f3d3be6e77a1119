using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Air.Bombs;
using BunkerDuel.Game.Ground.Ammunition;
using BunkerDuel.Game.Scenes.Stage1.Silhouettes;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Scenes.Stage1.Templates;

/// <summary>
/// The two bombs: falling bodies that stay upright, a small solid that sets them off and a blast area around it.
/// The aircraft's bomb only throws what is around it aside; the spacecraft's also strikes the player's units and
/// castle in its area.
/// </summary>
public static class BombTemplates
{
    /// <summary>The player aircraft's bomb. Its blast area is its one trigger circle, whose radius the aircraft sets.</summary>
    public static SceneObject Player(Stage1Context ctx)
    {
        var o = Falling("Bomb", BombSilhouettes.PlayerBomb());
        UnitParts.Circle(o, CollisionRole.PlayerBombSolid, BombTuning.PlayerSolidRadius);
        UnitParts.Circle(o, CollisionRole.BombBlast, BombTuning.PlayerBlastRadius);
        o.AddComponent<Explosion2D>().BombExplosionEffect = ctx.Effects.Explosion;
        return o;
    }

    /// <summary>
    /// The spacecraft's bomb. Its blast goes first: the projectile component that deals the damage switches its object
    /// off on a solid contact, which silences the handlers after it, so the other way round the bomb would neither blow
    /// up nor go.
    /// </summary>
    public static SceneObject Spacecraft(Stage1Context ctx)
    {
        var o = Falling("Spacecraft bomb", BombSilhouettes.SpacecraftBomb());
        UnitParts.Circle(o, CollisionRole.EnemyBombSolid, BombTuning.SpacecraftSolidRadius);
        UnitParts.Circle(o, CollisionRole.EnemyBombBlast, BombTuning.SpacecraftBlastRadius);
        o.AddComponent<Explosion2D>().BombExplosionEffect = ctx.Effects.Explosion;
        o.AddComponent<Mortar>().damageValue = BombTuning.SpacecraftDamage;
        return o;
    }

    private static SceneObject Falling(string name, Engine.Drawing.Shape[] look)
    {
        var o = UnitParts.Template(name);
        UnitParts.Look(o, DrawOrder.Projectile, look);
        UnitParts.Body(o, BodyKind.Dynamic, gravityScale: 1f, mass: BombTuning.Mass, freezeRotation: true);
        return o;
    }
}
