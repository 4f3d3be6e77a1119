using BunkerDuel.Engine;
using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.Audio;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Adverts;
using BunkerDuel.Game.Scenes;

namespace BunkerDuel.Desktop.Balance;

/// <summary>A game of the lab's: headless and silent, over a folder of its own, with the adverts paced as in play.</summary>
internal static class LabGame
{
    /// <param name="advertWait">Seconds between adverts in place of the game's own wait.</param>
    /// <param name="alone">The game has the process to itself: it may collect the garbage after each scene's load, which
    /// with other games beside it would stop them all.</param>
    public static Engine.Game Create(string folder, Log log, int seed, double? advertWait, bool alone)
    {
        var data = new DataFolder(folder);
        var pacing = advertWait is { } wait ? AdvertPacing.House with { WaitSeconds = (float)wait } : null;
        return new Engine.Game(new GameServices
        {
            Scenes = GameScenes.Create(),
            Data = data,
            Log = log,
            Seed = seed,
            Audio = new SilentAudio(),
            Adverts = GameAdverts.Create(data, log, pacing),
            WaitForSceneLoads = true,
            CollectAfterSceneLoads = alone,
        });
    }
}
