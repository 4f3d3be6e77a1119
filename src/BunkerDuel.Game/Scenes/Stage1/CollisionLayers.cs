using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Game.Scenes.Stage1;

/// <summary>
/// Who may touch whom in the battle: each side's shots, bullets, missiles and bombs meet the other side's units and
/// base, the terrain and the edges, never their own side; radar zones see the other side's aircraft and missiles.
/// The contact handlers stay free of side checks. Every pair is listed once and works both ways.
/// </summary>
public static class CollisionLayers
{
    private static readonly (CollisionRole A, CollisionRole B)[] Meets = BuildPairs();

    private static readonly int[] Masks = BuildMasks();

    public static int Category(CollisionRole role) => 1 << (int)role;

    public static int Mask(CollisionRole role) => Masks[(int)role];

    /// <summary>Solid roles rest, stop and collide; every other role only reports overlaps.</summary>
    public static bool IsTrigger(CollisionRole role) => role is not (CollisionRole.Terrain or CollisionRole.PlayerBaseSolid
        or CollisionRole.EnemyBaseSolid or CollisionRole.PlayerHull or CollisionRole.EnemyHull or CollisionRole.PlayerShot
        or CollisionRole.EnemyShot or CollisionRole.PlayerBombSolid or CollisionRole.EnemyBombSolid);

    /// <summary>True when colliders of these two roles make a contact.</summary>
    public static bool Meet(CollisionRole a, CollisionRole b) => (Mask(a) & Category(b)) != 0;

    public static T As<T>(this T collider, CollisionRole role) where T : Collider2D
    {
        collider.Category = Category(role);
        collider.Mask = Mask(role);
        return collider;
    }

    private static (CollisionRole, CollisionRole)[] BuildPairs()
    {
        var pairs = new List<(CollisionRole, CollisionRole)>();
        void Both(Func<bool, CollisionRole> a, Func<bool, CollisionRole> b)
        {
            pairs.Add((a(true), b(true)));
            pairs.Add((a(false), b(false)));
        }
        void Each(CollisionRole a, params CollisionRole[] others)
        {
            foreach (var b in others) pairs.Add((a, b));
        }
        // Written once for the player (true) and mirrored for the enemy (false).
        static CollisionRole Own(bool player, CollisionRole p, CollisionRole e) => player ? p : e;
        static Func<bool, CollisionRole> Mine(CollisionRole p, CollisionRole e) => player => Own(player, p, e);
        static Func<bool, CollisionRole> Theirs(CollisionRole p, CollisionRole e) => player => Own(!player, p, e);

        var hull = Mine(CollisionRole.PlayerHull, CollisionRole.EnemyHull);
        var hitbox = Mine(CollisionRole.PlayerHitbox, CollisionRole.EnemyHitbox);
        var shot = Mine(CollisionRole.PlayerShot, CollisionRole.EnemyShot);
        var aircraft = Mine(CollisionRole.PlayerAircraft, CollisionRole.EnemyAircraft);
        var bullet = Mine(CollisionRole.PlayerBullet, CollisionRole.EnemyBullet);
        var missile = Mine(CollisionRole.PlayerMissile, CollisionRole.EnemyMissile);
        var radar = Mine(CollisionRole.PlayerRadar, CollisionRole.EnemyRadar);
        var bombSolid = Mine(CollisionRole.PlayerBombSolid, CollisionRole.EnemyBombSolid);
        var baseTrigger = Mine(CollisionRole.PlayerBase, CollisionRole.EnemyBase);
        var baseSolid = Mine(CollisionRole.PlayerBaseSolid, CollisionRole.EnemyBaseSolid);
        var theirHull = Theirs(CollisionRole.PlayerHull, CollisionRole.EnemyHull);
        var theirHitbox = Theirs(CollisionRole.PlayerHitbox, CollisionRole.EnemyHitbox);
        var theirAircraft = Theirs(CollisionRole.PlayerAircraft, CollisionRole.EnemyAircraft);
        var theirBullet = Theirs(CollisionRole.PlayerBullet, CollisionRole.EnemyBullet);
        var theirMissile = Theirs(CollisionRole.PlayerMissile, CollisionRole.EnemyMissile);
        var theirBaseTrigger = Theirs(CollisionRole.PlayerBase, CollisionRole.EnemyBase);
        var theirBaseSolid = Theirs(CollisionRole.PlayerBaseSolid, CollisionRole.EnemyBaseSolid);
        var theirBombSolid = Theirs(CollisionRole.PlayerBombSolid, CollisionRole.EnemyBombSolid);
        var terrain = Mine(CollisionRole.Terrain, CollisionRole.Terrain);
        var boundary = Mine(CollisionRole.Boundary, CollisionRole.Boundary);

        // Ground units: they stand on the terrain, block and ram each other, and die if they fall on their hitbox.
        Both(hull, terrain);
        Both(hitbox, terrain);
        Both(hull, theirHull);
        Both(hitbox, theirHitbox);
        Both(hitbox, boundary);
        Both(hull, theirBaseSolid);
        Both(hitbox, theirBaseTrigger);
        // Shells and bullets of the barrels: damage where they pass a hitbox, back to the pool on anything solid.
        Both(shot, theirHitbox);
        Both(shot, theirBaseTrigger);
        Both(shot, boundary);
        Both(shot, terrain);
        Both(shot, theirHull);
        Both(shot, theirBaseSolid);
        // Aircraft and their guns.
        Both(aircraft, theirAircraft);
        Both(aircraft, theirBullet);
        Both(aircraft, theirMissile);
        Both(bullet, theirHitbox);
        Both(bullet, theirMissile);
        Both(bullet, theirBaseTrigger);
        Both(bullet, terrain);
        Both(bullet, boundary);
        // Missiles strike whatever of the other side they meet, other missiles included.
        Both(missile, theirHitbox);
        Both(missile, theirBaseTrigger);
        Both(missile, theirMissile);
        Both(missile, boundary);
        Both(radar, theirAircraft);
        Both(radar, theirMissile);
        // Bombs: the solid sets them off, the blast area lists every ground unit around.
        Both(bombSolid, terrain);
        Both(bombSolid, theirHull);
        Both(bombSolid, theirBaseSolid);
        Both(bombSolid, boundary);
        Each(CollisionRole.BombBlast, CollisionRole.PlayerHitbox, CollisionRole.EnemyHitbox);
        // The spacecraft's bomb damages what its blast area meets, so that area keeps to the player's side.
        Each(CollisionRole.EnemyBombBlast, CollisionRole.PlayerHitbox, CollisionRole.PlayerBase);
        Each(CollisionRole.PlayerAircraft, CollisionRole.Terrain, CollisionRole.PlayerAircraftRemover);
        Each(CollisionRole.EnemyAircraft, CollisionRole.LaunchZone, CollisionRole.Boundary);
        return pairs.Distinct().ToArray();
    }

    private static int[] BuildMasks()
    {
        var masks = new int[Enum.GetValues<CollisionRole>().Length];
        foreach (var (a, b) in Meets)
        {
            masks[(int)a] |= Category(b);
            masks[(int)b] |= Category(a);
        }
        return masks;
    }
}
