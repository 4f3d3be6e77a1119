using System.Security.Cryptography;
using BunkerDuel.Desktop.Headless;
using BunkerDuel.Engine.Files;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes.Stage1;

namespace BunkerDuel.Desktop.Replay;

/// <summary>
/// How a run ended, as a replay compares it: the battle report as the headless summary prints it (null when the run
/// did not end in a battle) and the SHA-256 of the save file, in lower-case hex (null when there was none).
/// </summary>
internal sealed record ReplayOutcome(string? Battle, string? SaveSha256)
{
    /// <summary>The outcome of a game that has shut down. Throws <see cref="IOException"/> when the save file cannot be read.</summary>
    public static ReplayOutcome Of(Engine.Game game)
    {
        string? battle = game.Scene is { } scene && BattleReportReader.Read(scene) is { } report ? RunSummary.BattleJson(report) : null;
        string file = Path.Combine(game.Data.Path, SaveSystem.FileNames[0]);
        var bytes = SafeFile.TryReadAll(file, ReplayFormat.MaxStartFileBytes, out var problem, out var reason);
        if (problem == FileProblem.Missing) return new ReplayOutcome(battle, null);
        if (bytes is null) throw new IOException(reason);
        return new ReplayOutcome(battle, Convert.ToHexStringLower(SHA256.HashData(bytes)));
    }

    /// <summary>What differs from the recorded outcome, in words; empty when nothing does.</summary>
    public IEnumerable<string> DifferencesFrom(ReplayOutcome recorded)
    {
        if (Battle != recorded.Battle)
            yield return "the battle report differs (recorded: " + (recorded.Battle ?? "no battle") + "; replayed: " + (Battle ?? "no battle") + ")";
        if (SaveSha256 != recorded.SaveSha256)
            yield return "the save file differs (recorded SHA-256 " + (recorded.SaveSha256 ?? "none: no save file") + ", replayed "
                         + (SaveSha256 ?? "none: no save file") + ")";
    }
}
