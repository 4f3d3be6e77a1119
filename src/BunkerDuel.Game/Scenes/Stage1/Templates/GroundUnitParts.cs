using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Ground.Enemy;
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

    /// <summary>
    /// A unit of either side in its look, with its health bar and its barrel tilted to <paramref name="startTilt"/>;
    /// the family's template puts the parts into the fields its root names.
    /// </summary>
    public static GroundUnitBuild<TUnit, TBarrel> Unit<TUnit, TBarrel>(string name, GroundUnitRow row, BattleSide side,
        Func<GroundUnitRow, SidePalette, GroundUnitLook> silhouette, float startTilt)
        where TUnit : Behaviour, new() where TBarrel : Behaviour, new()
    {
        var look = silhouette(row, side == BattleSide.Player ? SidePalette.Player : SidePalette.Enemy);
        var unit = Root<TUnit>(name, row, side, look, out var root);
        var bar = HealthBar(root, row, side);
        var barrel = Barrel<TBarrel>(root, row, look, startTilt, out var muzzles);
        return new(root, unit, bar, barrel, muzzles);
    }

    /// <summary>
    /// An enemy tank or cannon, whose barrel fires the ammunition of <paramref name="code"/> from all its muzzles, with its
    /// mirrored health bar, destroy effect and currency token.
    /// </summary>
    public static SceneObject Enemy<TUnit, TBarrel>(string name, string code, GroundUnitRow row,
        Func<GroundUnitRow, SidePalette, GroundUnitLook> silhouette, float startTilt, Stage1Context ctx)
        where TUnit : EnemyGroundRoot, new() where TBarrel : EnemyRootBarrels, new()
    {
        var unit = Unit<TUnit, TBarrel>(name, row, BattleSide.Enemy, silhouette, startTilt);
        unit.Barrel.WeaponCode = code;
        unit.Barrel.MainSpawner = unit.Muzzles;
        unit.Unit.OnDestroyEffect = ctx.Effects.Explosion;
        unit.Unit.ZAzuz = ctx.Effects.Token;
        unit.Unit.HealthBar = unit.HealthBar;
        return unit.Object;
    }

    private static T Root<T>(string name, GroundUnitRow row, BattleSide side, GroundUnitLook look, out SceneObject root)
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
    private static T Barrel<T>(SceneObject root, GroundUnitRow row, GroundUnitLook look, float startTilt, out SceneObject?[] muzzles)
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
    private static SceneObject HealthBar(SceneObject root, GroundUnitRow row, BattleSide side)
    {
        var bar = UnitParts.HealthBar(root, new Vector2(0, row.HealthBarY), row.HealthBarWidth,
            side == BattleSide.Player ? Palette.PlayerHighlight : Palette.EnemyHighlight, mirroredRoot: side == BattleSide.Enemy);
        // Full from the start by the units' own rule: the enemy's fill is mirrored before its first hit too.
        HealthBarScale.Show(bar, 1f, 1f, side);
        var palette = side == BattleSide.Player ? SidePalette.Player : SidePalette.Enemy;
        UnitParts.LevelBadge(root, new Vector2(0, row.HealthBarY), row.HealthBarWidth, palette.Highlight, palette.Dark);
        return bar;
    }
}
