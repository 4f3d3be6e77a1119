namespace BunkerDuel.Engine;

/// <summary>
/// A class-wide value that each game keeps for itself: code sees the one of <see cref="Game.OnThisThread"/>, so two
/// games in one process, on two threads or stepped in turn on one, never see each other's. A new game has none set.
/// </summary>
public sealed class PerGame<T> where T : class
{
    private readonly int slot = Game.NewSlot();

    /// <summary>The running game's value; null when it has none or no game runs on this thread.</summary>
    public T? Value
    {
        get => Game.OnThisThread?.SlotValue(slot) as T;
        set => (Game.OnThisThread ?? throw new InvalidOperationException("No game runs on this thread.")).SetSlot(slot, value);
    }
}
