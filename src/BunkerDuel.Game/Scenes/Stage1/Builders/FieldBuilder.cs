/*
 * Lays out the battlefield from the field tuning: scenery first, then the colliders around and
 * within it, then the spawn points. At places an empty object, and Edge builds on it to add a tag,
 * a behaviour and a box. Build ends by filling ctx.Spawns, which the HUD, deployment and director
 * builders read, so it has to run before them.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Game.Air.FighterAircraft;
using BunkerDuel.Game.Ground;
using BunkerDuel.Game.Scenes.Stage1.Templates;
using BunkerDuel.Game.Scenes.Stage1.Tuning;
using static BunkerDuel.Game.Scenes.Stage1.Tuning.FieldTuning;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>
/// The battlefield: camera, sky and hills, the terrain everything stands on, the edges of play around it, the strip
/// where enemy aircraft launch at the castle, the ceiling of the player's aircraft, and the spawn points.
/// </summary>
public static class FieldBuilder
{
    public static void Build(Stage1Context ctx)
    {
        var scene = ctx.Scene;
        Backdrop.Sky(scene);
        var terrain = scene.CreateObject("Terrain");
        Backdrop.Terrain(terrain);
        // Shifted down by half its depth, so the box's top face lies at the terrain object's own
        // height.
        UnitParts.Box(terrain, CollisionRole.Terrain, new Vector2(2 * TerrainHalfWidth, TerrainDepth), new Vector2(0, -TerrainDepth / 2));

        // The width gains a thickness at each end so the top strip closes the corners. With sides
        // at -10 and 10 and a thickness of 1, it is 22 wide and reaches from -11 to 11, past the
        // side strips' outer faces at 10.5.
        float midY = (BoundaryTop + BoundaryBottom) / 2, height = BoundaryTop - BoundaryBottom;
        float midX = (BoundaryLeft + BoundaryRight) / 2, width = BoundaryRight - BoundaryLeft + 2 * BoundaryThickness;
        Edge<Boundaries>(scene, "BoundaryLeft", new Vector2(BoundaryLeft, midY), new Vector2(BoundaryThickness, height));
        Edge<Boundaries>(scene, "BoundaryRight", new Vector2(BoundaryRight, midY), new Vector2(BoundaryThickness, height));
        Edge<Boundaries>(scene, "BoundaryTop", new Vector2(midX, BoundaryTop), new Vector2(width, BoundaryThickness));
        // Lowered by the terrain's depth, so it lies below the lower end of the side strips.
        Edge<Boundaries>(scene, "BoundaryBottom", new Vector2(midX, BoundaryBottom - TerrainDepth), new Vector2(width, BoundaryThickness));
        var behind = new Vector2(BoundaryThickness, PrimaryBoundaryHeight);
        // Centred at half its height, so the strip stands on y = 0.
        Edge<PrimaryBoundary>(scene, "BehindCastle", new Vector2(CastleX - PrimaryBoundaryOffset, PrimaryBoundaryHeight / 2), behind);
        Edge<PrimaryBoundary>(scene, "BehindBunker", new Vector2(BunkerX + PrimaryBoundaryOffset, PrimaryBoundaryHeight / 2), behind);

        var launchZone = At(scene, "MissileCollider", LaunchZoneCentre);
        launchZone.Tag = Tags.MissileCollider;
        UnitParts.Box(launchZone, CollisionRole.LaunchZone, LaunchZoneSize);

        // Raised by half a thickness, which puts the strip's lower face exactly at
        // AircraftCeilingY.
        var ceiling = At(scene, "AircraftCeiling", new Vector2(midX, AircraftCeilingY + BoundaryThickness / 2));
        ceiling.AddComponent<ExplosiveController>();
        UnitParts.Box(ceiling, CollisionRole.PlayerAircraftRemover, new Vector2(width, BoundaryThickness));

        // Entries keep their tuning order; the HUD places its enemy marker by the first aircraft
        // entry.
        ctx.Spawns = new SpawnPoints(
            At(scene, "WeaponsSpawnPoint", PlayerGroundSpawn),
            At(scene, "AircraftSpawnPoint", PlayerAircraftSpawn),
            At(scene, "TankSpawner", EnemyGroundSpawn),
            EnemyAircraftEntries.Select((p, i) => At(scene, "EnemyAircraftsSpawner" + i, p)).ToArray(),
            SpacecraftEntries.Select((p, i) => At(scene, "EnemySpacecraftSpawner" + i, p)).ToArray(),
            At(scene, "LevelUpGenerator", BannerAt));
    }

    private static SceneObject At(Scene scene, string name, Vector2 position)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = new Vector3(position, 0);
        return o;
    }

    /// <summary>
    /// T decides what the edge does, while tag and collision role are the same for both kinds.
    /// </summary>
    private static void Edge<T>(Scene scene, string name, Vector2 centre, Vector2 size) where T : Behaviour, new()
    {
        var edge = At(scene, name, centre);
        edge.Tag = Tags.Boundaries;
        edge.AddComponent<T>();
        UnitParts.Box(edge, CollisionRole.Boundary, size);
    }
}
