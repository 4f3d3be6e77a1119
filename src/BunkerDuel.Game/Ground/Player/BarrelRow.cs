using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Ground.Player;

/// <summary>
/// The numbers of one kind of player barrel: its ammunition code, where its level and power are read, its fire and
/// tilt intervals at level 1 with their torque, what divides the intervals at levels 2 and 3, and what level 1 logs.
/// </summary>
internal sealed record BarrelRow(
    string Code,
    Func<int?> Level,
    Func<Slider?> Power,
    float BaseTimeForFire,
    float BaseBarrelAngleChangeTime,
    float Torque,
    (float Fire, float Tilt) Level2Divisors,
    (float Fire, float Tilt) Level3Divisors,
    string? LevelOneMessage = null)
{
    /// <summary>The fire and tilt intervals at a level from 1 to 3; false for any other level.</summary>
    public bool TryIntervals(int level, out float fire, out float tilt)
    {
        (float Fire, float Tilt) divisors;
        switch (level)
        {
            case 1: divisors = (1f, 1f); break;
            case 2: divisors = Level2Divisors; break;
            case 3: divisors = Level3Divisors; break;
            default:
                fire = tilt = 0f;
                return false;
        }
        fire = BaseTimeForFire / divisors.Fire;
        tilt = BaseBarrelAngleChangeTime / divisors.Tilt;
        return true;
    }
}
