using System.Numerics;

namespace BunkerDuel.Game.Scenes.Stage1.Tuning;

/// <summary>
/// Free choices of the battle scene, which the rules leave open: where things stand on the battlefield, in world units,
/// y up and the terrain's surface at 0. The enemy's ground units appear within 20 units of the castle, so that they
/// advance at once.
/// </summary>
public static class FieldTuning
{
    public const float GroundY = 0f;
    public const float CastleX = -10f;
    public const float BunkerX = 10f;

    /// <summary>The bases are drawn this much smaller than their silhouettes, to leave the field to the units.</summary>
    public const float BaseScale = 0.75f;

    /// <summary>
    /// The camera's centre and the part of the field it always shows, at any window shape. The ground's surface sits
    /// a fifth of the way up, so the controls at the bottom corners lie over the earth, clear of the bases.
    /// </summary>
    public static readonly Vector2 CameraCentre = new(0f, 5f);
    public const float CameraHeight = 17f;
    public const float CameraWidth = 27.5f;

    public static readonly Vector2 PlayerGroundSpawn = new(-7.2f, 1.0f);
    public static readonly Vector2 EnemyGroundSpawn = new(7.4f, 1.0f);
    public static readonly Vector2 PlayerAircraftSpawn = new(-5.8f, 7f);
    public static readonly Vector2[] EnemyAircraftEntries = [new(15f, 6.5f), new(15f, 8.5f), new(15f, 10f)];
    /// <summary>
    /// The spacecraft's hull starts clear of the right edge (x 17.5), its bar below the HUD's top bar (y 11.2), its
    /// guns above the player's aircraft where it comes in (y 7), so that one must climb to fight it.
    /// </summary>
    public static readonly Vector2[] SpacecraftEntries = [new(14.8f, 9.7f), new(14.8f, 8.3f)];

    /// <summary>A new pilot's tips: right of the castle, under the fighter's floor and over the ground units' bars.</summary>
    public static readonly Vector2 FlightTipAt = new(0.2f, 2.7f);

    /// <summary>Where level-up and victory banners appear.</summary>
    public static readonly Vector2 BannerAt = new(0f, 9.5f);

    /// <summary>The terrain: wide enough that nothing falls off its ends before a boundary takes it.</summary>
    public const float TerrainHalfWidth = 40f;
    public const float TerrainDepth = 9f;

    /// <summary>The edges of play: whatever crosses them is recycled or removed.</summary>
    public const float BoundaryLeft = -17f;
    public const float BoundaryRight = 18f;
    public const float BoundaryTop = 22f;
    public const float BoundaryBottom = -3f;
    public const float BoundaryThickness = 1f;

    /// <summary>Behind each base, where a ground unit that got past it takes heavy damage.</summary>
    public const float PrimaryBoundaryOffset = 3f;
    public const float PrimaryBoundaryHeight = 5f;

    /// <summary>The strip of sky where an enemy aircraft passing through launches its missile at the castle.</summary>
    public static readonly Vector2 LaunchZoneCentre = new(3f, 8.5f);
    public static readonly Vector2 LaunchZoneSize = new(0.6f, 9f);

    /// <summary>
    /// The ceiling above which the player's aircraft is lost: low enough that the fighter, its bar included, never
    /// climbs under the HUD's top bar at any window shape (whose lower edge is at about 11.2 where the height sets the
    /// scale), high enough that it still meets the spacecraft and the enemy's highest lane.
    /// </summary>
    public const float AircraftCeilingY = 10.4f;

    /// <summary>
    /// The lowest the player's aircraft flies: its guns' line just over the enemy bunker's roof (its hit box is
    /// 3.9 high), so the guns fight the air and the bunker is left to the missiles, the bombs and the ground forces.
    /// Parked lower, the fighter's guns brought the bunker down every few seconds, and nothing in the air could reach it.
    /// </summary>
    public const float AircraftFloorY = 4.2f;

    public const float PlayerAirDefenseX = -7.8f;
    public const float EnemyAirDefenseX = 8.6f;
}
