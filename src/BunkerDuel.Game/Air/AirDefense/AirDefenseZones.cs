using BunkerDuel.Engine;

namespace BunkerDuel.Game.Air.AirDefense;

/// <summary>Which of a station's three radar zones a model at a level switches on; the same rule on both sides.</summary>
internal static class AirDefenseZones
{
    public const string LevelError = "Air Defense Level";

    // Rows: models ADSS1 to ADSS3; columns: levels 1 to 3.
    private static readonly int[][] Zones = [[1, 2, 2], [1, 2, 3], [2, 3, 3]];

    /// <summary>The zone 1 to 3, or 0 when the model or the level is not 1 to 3.</summary>
    public static int For(int model, int level) =>
        model >= 1 && model <= Zones.Length && level >= 1 && level <= Zones[model - 1].Length ? Zones[model - 1][level - 1] : 0;

    /// <summary>Switches on the model's zone and the other two off; an impossible level is logged and changes nothing.</summary>
    public static void SwitchOn(Component station, int model, int level, SceneObject? zone1, SceneObject? zone2, SceneObject? zone3)
    {
        int zone = For(model, level);
        if (zone == 0)
        {
            station.Log.Error(LevelError);
            return;
        }
        zone1?.SetActive(zone == 1);
        zone2?.SetActive(zone == 2);
        zone3?.SetActive(zone == 3);
    }
}
