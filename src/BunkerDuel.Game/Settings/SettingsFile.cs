using System.Text.Json;
using BunkerDuel.Engine.Logging;

namespace BunkerDuel.Game.Settings;

/// <summary>
/// The settings' own small JSON file in the data folder. Whatever is wrong with it (missing, damaged, a value out of
/// range, a folder in its place), reading gives the defaults for what cannot be used and says why in a warning.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    // Seven values need a hundred bytes or so; anything this large is not a settings file.
    private const int LargestFile = 64 * 1024;

    private static readonly JsonSerializerOptions Written = new() { WriteIndented = true };

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    public static GameSettings Read(string folder, Log log)
    {
        string path = PathIn(folder);
        if (Directory.Exists(path))
        {
            log.Warning($"{path} is a folder, not a settings file; the default settings are used.");
            return GameSettings.Defaults;
        }
        if (!File.Exists(path))
        {
            // A first start: nothing is wrong, the file comes with the first change.
            log.Info($"No settings file yet at {path}; the default settings are used.");
            return GameSettings.Defaults;
        }
        string text;
        try
        {
            if (new FileInfo(path).Length > LargestFile)
            {
                log.Warning($"The settings file {path} is too large to be one; the default settings are used.");
                return GameSettings.Defaults;
            }
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The settings file {path} cannot be read ({e.Message}); the default settings are used.");
            return GameSettings.Defaults;
        }
        try
        {
            using var json = JsonDocument.Parse(text);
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

    /// <summary>Writes the file whole or not at all; false, with a warning, when it cannot be written.</summary>
    public static bool Write(string folder, GameSettings settings, Log log)
    {
        string path = PathIn(folder);
        string temporary = path + ".tmp";
        try
        {
            if (Directory.Exists(path)) throw new IOException("a folder has the settings file's name");
            File.WriteAllText(temporary, JsonSerializer.Serialize(settings, Written));
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The settings cannot be written to {path} ({e.Message}); they hold until the game closes.");
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Nothing more to say: the warning above already tells the player.
            }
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

    private static bool Flag(JsonElement root, string name, bool fallback, string path, Log log)
    {
        if (!root.TryGetProperty(name, out var value)) return fallback;
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False) return value.GetBoolean();
        log.Warning($"{path}: {name} is not true or false; the default is used.");
        return fallback;
    }
}
