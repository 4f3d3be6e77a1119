using System.Globalization;
using System.Text;
using System.Text.Json;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Logging;

namespace BunkerDuel.Engine.Ads;

/// <summary>
/// The house adverts' own small file in the data folder: the seconds of play left before the next rewarded advert.
/// It holds what is left, not a moment on the clock, so a clock turned back cannot shorten the wait, and the wait
/// only runs down while the game runs.
/// </summary>
public sealed class AdvertWaitFile(string folder, Log log)
{
    public const string FileName = "adverts.json";
    private const string Member = "secondsToNextAdvert";

    // One number needs a few dozen bytes; anything this large is not this file.
    private const int LargestFile = 4 * 1024;

    private bool failing;

    public string Path { get; } = System.IO.Path.Combine(folder, FileName);

    /// <summary>
    /// The wait kept by the last run: 0 when there is no file (nothing was watched yet), <paramref name="longest"/> when
    /// the file cannot be read or makes no sense (a damaged file must not hand out adverts), never more than that.
    /// </summary>
    public float Read(float longest)
    {
        var bytes = SafeFile.TryReadAll(Path, LargestFile, out var problem, out var reason);
        if (problem == FileProblem.Missing) return 0f;
        if (bytes is null)
        {
            log.Warning($"The advert wait file {Path} cannot be read ({reason}); the next advert waits {Seconds(longest)} s.");
            return longest;
        }
        try
        {
            using var json = JsonDocument.Parse(bytes);
            if (json.RootElement.ValueKind == JsonValueKind.Object && json.RootElement.TryGetProperty(Member, out var value)
                && value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out double seconds) && double.IsFinite(seconds))
                return (float)Math.Clamp(seconds, 0, longest);
        }
        catch (JsonException)
        {
            // Told below, as a file that holds no wait.
        }
        log.Warning($"The advert wait file {Path} holds no wait; the next advert waits {Seconds(longest)} s.");
        return longest;
    }

    /// <summary>Writes the file whole or not at all; false when it cannot be written, with a warning the first time in a row.</summary>
    public bool Write(float secondsLeft)
    {
        try
        {
            SafeFile.WriteReplacing(Path, Encoding.UTF8.GetBytes("{\"" + Member + "\":" + Seconds(secondsLeft) + "}\n"), flushToDisk: false);
            failing = false;
            return true;
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            // Written every few seconds: one warning for a run of failures is enough.
            if (!failing) log.Warning($"The advert wait cannot be written to {Path} ({e.Message}); it holds until the game closes.");
            failing = true;
            return false;
        }
    }

    private static string Seconds(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
