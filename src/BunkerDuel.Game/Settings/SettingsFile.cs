using System.Text.Json;
using System.Text.Json.Serialization;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Logging;

namespace BunkerDuel.Game.Settings;

/// <summary>
/// The settings' own small JSON file in the data folder. Whatever is wrong with it (missing, damaged, a value out of
/// range, a folder, a link or a pipe in its place), reading gives the defaults for what cannot be used and says why in a warning.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    // A few values need a hundred bytes or so; anything this large is not a settings file.
    private const int LargestFile = 64 * 1024;

    // Steps and tips by name ("Climb, Guns"), so that the file reads as what it says.
    private static readonly JsonSerializerOptions Written = new() { WriteIndented = true, Converters = { new JsonStringEnumConverter() } };

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    public static GameSettings Read(string folder, Log log)
    {
        string path = PathIn(folder);
        var bytes = SafeFile.TryReadAll(path, LargestFile, out var problem, out var reason);
        switch (problem)
        {
            case FileProblem.Missing:
                // A first start: nothing is wrong, the file comes with the first change.
                log.Info($"No settings file yet at {path}; the default settings are used.");
                return GameSettings.Defaults;
            case FileProblem.TooLarge:
                log.Warning($"The settings file {path} is too large to be one; the default settings are used.");
                return GameSettings.Defaults;
            case FileProblem.NotAFile:
                log.Warning($"The settings file {path} is not read: {reason}; the default settings are used.");
                return GameSettings.Defaults;
            case FileProblem.Unreadable:
                log.Warning($"The settings file {path} cannot be read ({reason}); the default settings are used.");
                return GameSettings.Defaults;
        }
        try
        {
            // A byte order mark before the text is no damage: editors write one.
            using var json = JsonDocument.Parse(bytes!.AsMemory(bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0));
            if (json.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warning($"The settings file {path} holds no settings; the default settings are used.");
                return GameSettings.Defaults;
            }
            return FromJson(json.RootElement, path, log);
        }
        catch (JsonException e)
        {
            log.Warning($"The settings file {path} is damaged ({e.Message}); the default settings are used.");
            return GameSettings.Defaults;
        }
    }

    /// <summary>Writes the file whole or not at all, never through what stands at its name; false, with a warning, when it cannot be written.</summary>
    public static bool Write(string folder, GameSettings settings, Log log)
    {
        string path = PathIn(folder);
        try
        {
            SafeFile.WriteReplacing(path, JsonSerializer.SerializeToUtf8Bytes(settings, Written), flushToDisk: false);
            return true;
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            log.Warning($"The settings cannot be written to {path} ({e.Message}); they hold until the game closes.");
            return false;
        }
    }

    private static GameSettings FromJson(JsonElement root, string path, Log log)
    {
        var defaults = GameSettings.Defaults;
        return new GameSettings(
            Level(root, nameof(GameSettings.MasterVolume), defaults.MasterVolume, path, log),
            Flag(root, nameof(GameSettings.Muted), defaults.Muted, path, log),
            Flag(root, nameof(GameSettings.Fullscreen), defaults.Fullscreen, path, log),
            Flag(root, nameof(GameSettings.ShowFrameRate), defaults.ShowFrameRate, path, log),
            Names(root, nameof(GameSettings.GuideDone), defaults.GuideDone, GuideSteps.All, path, log),
            Flag(root, nameof(GameSettings.GuideNextBattle), defaults.GuideNextBattle, path, log),
            Names(root, nameof(GameSettings.TipsSeen), defaults.TipsSeen, FlightTip.Steer | FlightTip.Escape, path, log),
            Level(root, nameof(GameSettings.MusicVolume), defaults.MusicVolume, path, log),
            Level(root, nameof(GameSettings.EffectsVolume), defaults.EffectsVolume, path, log),
            Flag(root, nameof(GameSettings.ReduceMotion), defaults.ReduceMotion, path, log));
    }

    // A volume: a number from 0 to 1; one outside is brought inside.
    private static float Level(JsonElement root, string name, float fallback, string path, Log log)
    {
        if (!root.TryGetProperty(name, out var value)) return fallback;
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out double read))
        {
            log.Warning($"{path}: {name} is not a number; the default is used.");
            return fallback;
        }
        if (read is >= 0 and <= 1) return (float)read;
        float volume = (float)Math.Clamp(read, 0, 1);
        log.Warning($"{path}: {name} {read} is outside 0 to 1; {volume} is used.");
        return volume;
    }

    // A set of named flags as the file writes it: known names only, joined by commas.
    private static T Names<T>(JsonElement root, string name, T fallback, T known, string path, Log log) where T : struct, Enum
    {
        if (!root.TryGetProperty(name, out var value)) return fallback;
        if (value.ValueKind == JsonValueKind.String && Enum.TryParse<T>(value.GetString(), out var read)
            && (Convert.ToInt64(read) & ~Convert.ToInt64(known)) == 0)
            return read;
        log.Warning($"{path}: {name} is not a list of {typeof(T).Name} names; the default is used.");
        return fallback;
    }

    private static bool Flag(JsonElement root, string name, bool fallback, string path, Log log)
    {
        if (!root.TryGetProperty(name, out var value)) return fallback;
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False) return value.GetBoolean();
        log.Warning($"{path}: {name} is not true or false; the default is used.");
        return fallback;
    }
}
