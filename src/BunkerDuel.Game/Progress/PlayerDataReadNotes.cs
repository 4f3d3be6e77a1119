namespace BunkerDuel.Game.Progress;

/// <summary>
/// What a read accepted although our writer never writes it, as a standard reader of the format does: bytes after
/// the end of the record, and Boolean bytes other than 0 or 1 (read as true).
/// </summary>
internal readonly record struct PlayerDataReadNotes(int TrailingBytes, int OddBooleans, int FirstOddBoolean, byte FirstOddBooleanValue)
{
    public bool Any => TrailingBytes > 0 || OddBooleans > 0;
}
