/*
 * Reads and writes the health and damage of a missile through one pair of methods, although each
 * family keeps them in fields with names of its own. Both methods pick the family by the runtime
 * type of the behaviour, so a test can treat the four classes alike, and a further family needs a
 * case in each of them.
 */
using BunkerDuel.Engine;
using BunkerDuel.Game.Air.Missiles;

namespace BunkerDuel.Game.Tests.Air.Missiles;

/// <summary>Health and damage of a missile of any of the four families, whatever each calls them.</summary>
internal static class Presets
{
    /// <summary>
    /// A behaviour of another type ends in an ArgumentException with its type name, so a wrong
    /// component stops the test instead of reading as zeros.
    /// </summary>
    public static (float Health, float Damage) Read(Behaviour missile) => missile switch
    {
        PlayerRootWarriorAircraft_AirToAirMissiles m => (m.ATA_Missile_Health, m.ATA_Missile_Damage),
        PlayerRootWarriorAircraft_AirToSurfaceMissiles m => (m.ATS_Missile_Health, m.ATS_Missile_Damage),
        EnemyRootAircraft_AirToAirMissiles m => (m.E_ATA_Missile_Health, m.E_ATA_Missile_Damage),
        EnemyRootAircraft_AirToSurfaceMissiles m => (m.E_ATS_Missile_Health, m.E_ATS_Missile_Damage),
        _ => throw new ArgumentException(missile.GetType().Name),
    };

    public static void Write(Behaviour missile, float health, float damage)
    {
        switch (missile)
        {
            case PlayerRootWarriorAircraft_AirToAirMissiles m: (m.ATA_Missile_Health, m.ATA_Missile_Damage) = (health, damage); break;
            case PlayerRootWarriorAircraft_AirToSurfaceMissiles m: (m.ATS_Missile_Health, m.ATS_Missile_Damage) = (health, damage); break;
            case EnemyRootAircraft_AirToAirMissiles m: (m.E_ATA_Missile_Health, m.E_ATA_Missile_Damage) = (health, damage); break;
            case EnemyRootAircraft_AirToSurfaceMissiles m: (m.E_ATS_Missile_Health, m.E_ATS_Missile_Damage) = (health, damage); break;
            default: throw new ArgumentException(missile.GetType().Name);
        }
    }
}
