namespace BunkerDuel.Desktop.Replay;

/// <summary>One frame of a recorded run: the acts that reached the game before it, and its duration as the game's clock took it.</summary>
internal readonly record struct ReplayFrame(float Seconds, ReplayAct[] Acts);
