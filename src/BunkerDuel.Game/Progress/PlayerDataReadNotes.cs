namespace BunkerDuel.Game.Progress;

/// <summary>
/// What a read found besides the record: bytes after its end, which a standard reader of the format ignores and so
/// does ours (a warning), and members holding values the game never writes, which make the record damaged.
/// </summary>
internal readonly record struct PlayerDataReadNotes(int TrailingBytes, IReadOnlyList<OutOfRangeValue>? OutOfRange)
{
    /// <summary>The value the member holds if the game never writes it, as text; null when it holds an allowed one.</summary>
    public string? OutOfRangeHeldBy(PlayerDataMember member)
    {
        if (OutOfRange is null) return null;
        foreach (var value in OutOfRange)
            if (value.Member == member) return value.Held;
        return null;
    }
}
