namespace BunkerDuel.Game.Sound;

/// <summary>
/// Builds the game's sounds from code at start-up: mono PCM in [-1, 1] at <see cref="SampleRate"/>.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    /// <summary>Sounds meant to be played looping; their last sample runs straight into their first.</summary>
    public static bool IsLoop(string name) => name == SoundNames.AF1;

    /// <summary>
    /// A freshly synthesized copy of the named sound (one of <see cref="SoundNames.All"/>), identical on every call.
    /// An unknown name (names are case-sensitive) gives an empty array.
    /// </summary>
    public static float[] Make(string name) => name switch
    {
        SoundNames.CS2 => ClickSound.Render(),
        SoundNames.Start => StartFanfare.Render(),
        SoundNames.AF1 => EngineHum.Render(),
        SoundNames.Blast => BlastSound.Render(),
        SoundNames.MissileFly => MissileWhoosh.Render(),
        SoundNames.GameOver => GameOverPhrase.Render(),
        SoundNames.Purchase => CoinChime.Render(),
        SoundNames.Victory => VictoryFanfare.Render(),
        SoundNames.FighterDown => FighterDownAlarm.Render(),
        SoundNames.Wreck => WreckSound.Render(),
        SoundNames.Coin => CoinPop.Render(),
        SoundNames.Alarm => AlarmBeep.Render(),
        _ => [],
    };
}
