namespace BunkerDuel.Game.Progress;

/// <summary>A member holding a value the game never writes, with that value as text.</summary>
internal readonly record struct OutOfRangeValue(PlayerDataMember Member, string Held);
