using BunkerDuel.Engine;
using BunkerDuel.Game.Air.AirDefense;
using BunkerDuel.Game.Air.EnemyAircraft;
using BunkerDuel.Game.Air.FighterAircraft;
using BunkerDuel.Game.Air.Missiles;
using BunkerDuel.Game.Air.SpaceCraft;
using BunkerDuel.Game.Ground.Enemy;

namespace BunkerDuel.Game.Autoplay;

/// <summary>
/// What of the battle a pilot looks at, taken from the scene's index of behaviours by type: each kind's list costs
/// what the field holds of it, not a search of every object.
/// </summary>
internal sealed class FieldObjects
{
    public List<PlayerRootFighterAircrafts> Fighters { get; } = new();
    public List<EnemyRootAircrafts> Aircraft { get; } = new();
    public List<SpaceCraft> Spacecraft { get; } = new();
    public List<Bullet_EnemyAircraft1> Bullets { get; } = new();
    public List<EnemyRootAircraft_AirToSurfaceMissiles> SurfaceMissiles { get; } = new();
    public List<EnemyRootAircraft_AirToAirMissiles> Hunters { get; } = new();
    public List<EnemyRootAirDefenseMissiles> Interceptors { get; } = new();
    public List<EnemyRoot> Tanks { get; } = new();
    public List<EnemyRootCannons> Cannons { get; } = new();

    public void Take(Scene scene)
    {
        scene.FindObjectsOfType(Fighters);
        scene.FindObjectsOfType(Aircraft);
        scene.FindObjectsOfType(Spacecraft);
        scene.FindObjectsOfType(Bullets);
        scene.FindObjectsOfType(SurfaceMissiles);
        scene.FindObjectsOfType(Hunters);
        scene.FindObjectsOfType(Interceptors);
        scene.FindObjectsOfType(Tanks);
        scene.FindObjectsOfType(Cannons);
    }
}
