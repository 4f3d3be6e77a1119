namespace BunkerDuel.Desktop.Replay;

/// <summary>A file of the data folder as it was before the recorded run started: one of <see cref="Game.Progress.SaveSystem.FileNames"/>.</summary>
internal sealed record StartFile(string Name, byte[] Bytes);
