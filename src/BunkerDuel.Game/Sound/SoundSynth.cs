namespace BunkerDuel.Game.Sound;

/// <summary>
/// Builds the game's sounds from code at start-up: mono PCM in [-1, 1] at <see cref="SampleRate"/>.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    /// <summary>Every name <see cref="Make"/> knows.</summary>
    public static IReadOnlyList<string> Names { get; } = ["CS2", "Start", "AF1", "Blast", "MissileFly", "GameOver"];

    /// <summary>Sounds meant to be played looping; their last sample runs straight into their first.</summary>
    public static bool IsLoop(string name) => name == "AF1";

    /// <summary>
    /// A freshly synthesized copy of the named sound, identical on every call.
    /// An unknown name (names are case-sensitive) gives an empty array.
    /// </summary>
    public static float[] Make(string name) => name switch
    {
        "CS2" => ClickSound.Render(),
        "Start" => StartFanfare.Render(),
        "AF1" => EngineHum.Render(),
        "Blast" => BlastSound.Render(),
        "MissileFly" => MissileWhoosh.Render(),
        "GameOver" => GameOverPhrase.Render(),
        _ => [],
    };
}
