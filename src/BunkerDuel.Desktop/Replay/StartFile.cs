using BunkerDuel.Engine.Ads;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Desktop.Replay;

/// <summary>A file of the data folder as it was before the recorded run started: one of <see cref="Names"/>.</summary>
internal sealed record StartFile(string Name, byte[] Bytes)
{
    /// <summary>The files a run starts from: the save file with its backup and temporary file, and the advert's wait.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. SaveSystem.FileNames, AdvertWaitFile.FileName];
}
