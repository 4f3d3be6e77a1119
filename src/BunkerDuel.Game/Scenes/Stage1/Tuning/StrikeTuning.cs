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

    /// <summary>Under a third of a bunker's 500, so the code is no shortcut to a victory.</summary>
    public const float Damage = 150f;

    public const float Radius = 0.26f;

    /// <summary>The accepted launch code, which the README gives: three digits, then an SST slot.</summary>
    public static readonly int[] LaunchCode = [7, 4, 2];
    public const int LaunchSst = 2;
}
