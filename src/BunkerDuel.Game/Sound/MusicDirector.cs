using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes.MainMenu;
using BunkerDuel.Game.Scenes.Stage1;

namespace BunkerDuel.Game.Sound;

/// <summary>
/// Decides, once a frame, how loud each piece of music plays: the menu's theme in the main menu; in a battle the
/// battle's ground, with its drive and then its peak coming in as the danger grows (the enemy's level, the castle's
/// lost health), the whole of it lower while the battle stands still; and all of it ducked for a moment under every
/// blast. It only reads the game: what plays the music can never change a battle.
/// </summary>
public sealed class MusicDirector
{
    /// <summary>How far a level moves in a second: a second's fade from silence to full.</summary>
    public const float FadePerSecond = 1f;

    /// <summary>The music under a blast, and under a unit's wreck; it comes back over <see cref="DuckSeconds"/>.</summary>
    public const float BlastDuck = 0.35f, WreckDuck = 0.7f, DuckSeconds = 1.5f;

    /// <summary>The battle's music while a pause or an end panel stops it.</summary>
    public const float Stopped = 0.35f;

    private readonly float[] battle = new float[BattleTheme.Parts];
    private int blasts, wrecks;

    /// <summary>The menu theme's level, 0 to 1.</summary>
    public float Menu { get; private set; }

    /// <summary>Each battle part's level, 0 to 1, the ground first.</summary>
    public ReadOnlySpan<float> Battle => battle;

    /// <summary>What every level is multiplied by now: 1, or less just after a blast.</summary>
    public float Duck { get; private set; } = 1;

    /// <summary>0 (a new campaign, the castle whole) to 1 (the strongest enemy, or the castle about to fall).</summary>
    public static float Danger(int enemyLevel, float castleShare) =>
        Math.Clamp(0.45f * (enemyLevel - 1) / 11f + (1 - Math.Clamp(castleShare, 0, 1)), 0, 1);

    /// <summary>The levels a battle's parts head for at this danger.</summary>
    public static (float Ground, float Drive, float Peak) Parts(float danger) => (1, Smooth(0.1f, 0.4f, danger), Smooth(0.45f, 0.8f, danger));

    public void Update(Engine.Game game, float realSeconds)
    {
        game.EnterThisThread();
        string? scene = game.Scene?.Name;
        float step = FadePerSecond * realSeconds;
        Menu = Toward(Menu, scene == MainMenuScene.Name ? 1 : 0, step);
        var (ground, drive, peak) = scene == Stage1Scene.Name
            ? Parts(Danger(TanksDataSaving.current?._UEBL ?? 1, Warrior.current is { FullHealth: > 0 } castle ? castle.Health / castle.FullHealth : 1))
            : (0, 0, 0);
        float still = game.Time.IsStopped ? Stopped : 1;
        battle[0] = Toward(battle[0], ground * still, step);
        battle[1] = Toward(battle[1], drive * still, step);
        battle[2] = Toward(battle[2], peak * still, step);
        Duck = Math.Min(1, Duck + (1 - BlastDuck) / DuckSeconds * realSeconds);
        if (Played(SoundNames.Blast, ref blasts)) Duck = Math.Min(Duck, BlastDuck);
        if (Played(SoundNames.Wreck, ref wrecks)) Duck = Math.Min(Duck, WreckDuck);
    }

    // Whether the named sound started again since the last look.
    private static bool Played(string name, ref int seen)
    {
        int now = AudioManager.instance?.PlaysOf(name) ?? 0;
        bool again = now > seen;
        seen = now;
        return again;
    }

    private static float Toward(float from, float to, float step) => from < to ? Math.Min(to, from + step) : Math.Max(to, from - step);

    private static float Smooth(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
