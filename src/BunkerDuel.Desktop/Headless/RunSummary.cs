/*
 * Gathers the end state of a game into one record and turns it into JSON. The scene, clock and log
 * are read from the game itself, while the frame count, wall time, seed and autoplay report come
 * from the caller. One set of serializer options serves both the summary and the battle report
 * alone, so a replay outcome holds the battle in the form the summary prints.
 */
using System.Text.Json;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes.Stage1;

namespace BunkerDuel.Desktop.Headless;

/// <summary>The one line a headless run prints when it ends.</summary>
internal sealed record RunSummary(string Scene, double GameSeconds, long Frames, double WallSeconds, int ObjectsAlive, LogCounts Log, int Seed,
    int SaveFailures, BattleSummary? Battle, AutoplaySummary? Autoplay)
{
    /// <summary>
    /// Null parts are left out, so a run without a battle has no "battle" key; GameSeconds becomes
    /// "gameSeconds", while dictionary keys keep their spelling.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DictionaryKeyPolicy = null,
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull,
    };

    public static RunSummary Of(Engine.Game game, long frames, double wallSeconds, int seed, AutoplayReport? autoplay) => new(
        game.Scene?.Name ?? "",
        Math.Round(game.Time.Time, 3),
        frames,
        Math.Round(wallSeconds, 3),
        game.Scene?.LiveObjectCount ?? 0,
        new LogCounts(game.Log.Count(LogLevel.Info), game.Log.Count(LogLevel.Warning), game.Log.Count(LogLevel.Error)),
        seed,
        game.Scene?.FindObjectOfType<SaveWatch>()?.Failures ?? 0,
        game.Scene is { } scene ? BattleReportReader.Read(scene) : null,
        autoplay is null ? null : AutoplaySummary.Of(autoplay));

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    /// <summary>The battle report as the summary prints it under "battle".</summary>
    public static string BattleJson(BattleSummary battle) => JsonSerializer.Serialize(battle, Json);
}
