using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.Audio;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Engine.Scenes;

namespace BunkerDuel.Engine;

/// <summary>What a host hands to a new game.</summary>
public sealed class GameServices
{
    public required SceneRegistry Scenes { get; init; }
    public required DataFolder Data { get; init; }
    public Log Log { get; init; } = new();
    public IAudioDevice Audio { get; init; } = new SilentAudio();
    public IAdverts Adverts { get; init; } = new ScriptedAdverts();
    public int Seed { get; init; } = Environment.TickCount;
    public bool WaitForSceneLoads { get; init; }

    /// <summary>
    /// Collects the garbage once after the first frame of every scene, where the load already costs a frame, so that
    /// the scene's own objects are not copied by collections in the frames that follow. For the program's runs; tests,
    /// which load hundreds of scenes, leave it off.
    /// </summary>
    public bool CollectAfterSceneLoads { get; init; }
}
