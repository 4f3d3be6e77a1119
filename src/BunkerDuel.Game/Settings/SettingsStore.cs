using System.Runtime.CompilerServices;
using BunkerDuel.Engine.Logging;

namespace BunkerDuel.Game.Settings;

/// <summary>
/// One game's settings: read from their file the first time anyone asks, written back on every change. The program
/// around the game applies <see cref="Current"/> and watches <see cref="Changed"/> (or <see cref="Version"/>); the
/// main menu's settings panel changes them.
/// </summary>
public sealed class SettingsStore
{
    // Keyed by the game, so two games in one process (tests) keep settings of their own.
    private static readonly ConditionalWeakTable<Engine.Game, SettingsStore> Stores = new();

    private readonly string? folder;
    private readonly Log? log;

    /// <summary>The settings of the file in <paramref name="folder"/>, written back there on every change.</summary>
    public SettingsStore(string folder, Log log)
    {
        this.folder = folder;
        this.log = log;
        Current = SettingsFile.Read(folder, log);
    }

    /// <summary>Settings kept in memory only, never written.</summary>
    public SettingsStore(GameSettings initial) => Current = initial;

    /// <summary>The settings of <paramref name="game"/>, read from its data folder at the first call.</summary>
    public static SettingsStore Of(Engine.Game game) => Stores.GetValue(game, static g => new SettingsStore(g.Data.Path, g.Log));

    public GameSettings Current { get; private set; }

    /// <summary>Counts the changes, for a watcher that looks once a frame.</summary>
    public int Version { get; private set; }

    /// <summary>Told of every change, after it is written, on the game's thread.</summary>
    public event Action<GameSettings>? Changed;

    /// <summary>Takes the new settings, writes them and tells the watchers; the same settings again change nothing.</summary>
    public void Change(GameSettings next)
    {
        foreach (var which in Enum.GetValues<Volume>())
        {
            float asked = next.VolumeOf(which);
            next = next.WithVolume(which, Math.Clamp(float.IsNaN(asked) ? Current.VolumeOf(which) : asked, 0f, 1f));
        }
        if (next == Current) return;
        Current = next;
        Version++;
        if (folder is not null && log is not null) SettingsFile.Write(folder, next, log);
        Changed?.Invoke(next);
    }
}
