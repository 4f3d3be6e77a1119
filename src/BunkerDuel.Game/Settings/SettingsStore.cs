namespace BunkerDuel.Game.Settings;

/// <summary>The settings the program runs with now; a change is told to every listener at once.</summary>
public sealed class SettingsStore(GameSettings initial)
{
    public GameSettings Current { get; private set; } = initial;

    public event Action<GameSettings>? Changed;

    public void Change(GameSettings next)
    {
        if (next == Current) return;
        Current = next;
        Changed?.Invoke(next);
    }
}
