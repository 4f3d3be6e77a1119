using System.Numerics;

namespace BunkerDuel.Game.Scenes.Stage1.Tuning;

/// <summary>
/// Free choices of the battle scene for the warnings drawn at the fighter: how early each kind of threat is told, in
/// seconds before it would reach the fighter. Early enough to act on after a person's reaction (about a quarter of a
/// second) and a climb or dive of a lane; late enough that what is told is still sure to come.
/// </summary>
public static class WarningTuning
{
    /// <summary>
    /// A homing missile's course is followed this far ahead: the climb from the floor to the ceiling takes under two
    /// seconds for every fighter, and an air-to-air missile launched at the right edge mostly arrives in two to four.
    /// </summary>
    public const float MissileSeconds = 3f;

    /// <summary>An aircraft on the fighter's line: a lane's climb or dive takes well under a second.</summary>
    public const float RamSeconds = 2.5f;

    /// <summary>The first bullet that will strike: they fly at 15 units a second, so this is the width of the field ahead.</summary>
    public const float GunfireSeconds = 1f;

    /// <summary>The spacecraft drifts at half a unit a second: told two units before its hull is over the fighter.</summary>
    public const float SpacecraftSeconds = 4f;

    /// <summary>How long the notice of a lost fighter stays in full, in seconds, before it fades.</summary>
    public const float FighterDownSeconds = 2.5f;

    /// <summary>The notice's card, from the fighter's spawn point: above its marker, right of the castle's bar.</summary>
    public static readonly Vector2 FighterDownOffset = new(1.2f, 1.7f);
    public static readonly Vector2 FighterDownSize = new(6.4f, 0.9f);

    /// <summary>The card saying the next fighter waits for the spacecraft: under the spawn's marker, right of the castle.</summary>
    public static readonly Vector2 SpawnHeldOffset = new(1.1f, -1.35f);
    public static readonly Vector2 SpawnHeldSize = new(6f, 0.95f);
}
