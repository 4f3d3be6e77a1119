using System.Numerics;

namespace BunkerDuel.Game.Scenes.Stage1.Tuning;

/// <summary>
/// Free choices of the battle scene, which the rules leave open, for the strike console and its weapon Astra: the
/// accepted launch code, and Astra, released from a rail on the castle's wall, a heavy missile that homes on the enemy
/// bunker and strikes nothing else. The console's reload after a launch is the console's own rule
/// (<c>Launcher.ReloadSeconds</c>).
/// </summary>
public static class StrikeTuning
{
    /// <summary>The launch rail, from the castle's foot: between its towers, above the wall.</summary>
    public static readonly Vector2 LauncherFromCastle = new(0f, 3.9f);

    /// <summary>Slow enough to be followed across the field, turning hard enough to dive on the bunker.</summary>
    public const float Speed = 6f;
    public const float TurnRate = 140f;

    /// <summary>
    /// Enough to topple a hurt bunker, the heaviest single blow a new game has; little enough that keying the code at
    /// every reload earns less than flying well does (the balance lab's strike pilot against its auto pilot).
    /// </summary>
    public const float Damage = 75f;

    public const float Radius = 0.26f;

    /// <summary>The accepted launch code, which the README gives: three digits, then an SST slot.</summary>
    public static readonly int[] LaunchCode = [7, 4, 2];
    public const int LaunchSst = 2;
}
