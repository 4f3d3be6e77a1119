using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Scenes.Stage1.Silhouettes;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Scenes.Stage1.Templates;

/// <summary>
/// What every ground unit of both sides is made of. The root carries the unit component, an upright body that
/// gravity keeps on the terrain, the solid hull and the trigger hitbox (both on the root, where the contact handlers
/// and the shells look for the damageable), and the body's look. The barrel is a child turning about its pivot,
/// with its muzzles as its own children so that every tilt moves them. The enemy's roots are mirrored to face left.
/// </summary>
internal static class GroundUnitParts
{
    public static readonly Vector3 Mirrored = new(-1, 1, 1);

    public static T Root<T>(string name, GroundUnitRow row, BattleSide side, GroundUnitLook look, out SceneObject root)
        where T : Behaviour, new()
    {
        root = UnitParts.Template(name);
        var unit = root.AddComponent<T>();
        if (side == BattleSide.Enemy) root.Transform.LocalScale = Mirrored;
        // The units are moved by writing their position; the body only keeps them on the terrain and upright.
        UnitParts.Body(root, BodyKind.Dynamic, freezeRotation: true);
        bool player = side == BattleSide.Player;
        UnitParts.Box(root, player ? CollisionRole.PlayerHull : CollisionRole.EnemyHull, row.Hull);
        UnitParts.Box(root, player ? CollisionRole.PlayerHitbox : CollisionRole.EnemyHitbox, row.Hitbox, row.HitboxOffset);
        UnitParts.Look(root, DrawOrder.GroundUnit, look.Body);
        return unit;
    }

    /// <summary>The barrel with its component, tilted to <paramref name="startTilt"/> until its first tilt, and its muzzles in order.</summary>
    public static T Barrel<T>(SceneObject root, GroundUnitRow row, GroundUnitLook look, float startTilt, out SceneObject?[] muzzles)
        where T : Behaviour, new()
    {
        var barrel = UnitParts.Child(root, "Barrel", row.BarrelPivot, startTilt);
        var component = barrel.AddComponent<T>();
        UnitParts.Look(barrel, DrawOrder.Barrel, look.Barrel);
        muzzles = new SceneObject?[row.Muzzles.Length];
        for (int i = 0; i < muzzles.Length; i++) muzzles[i] = UnitParts.Child(barrel, "Muzzle" + (i + 1), row.Muzzles[i]);
        return component;
    }

    /// <summary>The health bar's fill, above the unit, in the side's highlight; the enemy's hangs from its mirrored root.</summary>
    public static SceneObject HealthBar(SceneObject root, GroundUnitRow row, BattleSide side) =>
        UnitParts.HealthBar(root, new Vector2(0, row.HealthBarY), row.HealthBarWidth,
            side == BattleSide.Player ? Palette.PlayerHighlight : Palette.EnemyHighlight, mirroredRoot: side == BattleSide.Enemy);
}
