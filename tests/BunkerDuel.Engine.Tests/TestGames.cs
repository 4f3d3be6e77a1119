/*
 * Builds games for the tests and steps them by hand, so time passes only when a test calls Run.
 * Start registers a single scene and loads it at once through Create, which fills in the services
 * a test does not supply.
 */
using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Engine.Scenes;

namespace BunkerDuel.Engine.Tests;

/// <summary>Small games for tests: one scene unless told otherwise, frames of a fixed length.</summary>
internal static class TestGames
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>
    /// The scene is built on return, but no frame has run yet, so start hooks are still to come.
    /// </summary>
    public static Game Start(Action<Scene> build, IAdverts? adverts = null, Log? log = null)
    {
        var registry = new SceneRegistry();
        registry.Add("Main", build);
        var game = Create(registry, waitForLoads: true, adverts, log);
        game.LoadSceneNow("Main");
        return game;
    }

    public static Game Create(SceneRegistry registry, bool waitForLoads, IAdverts? adverts = null, Log? log = null) =>
        new(new GameServices
        {
            Scenes = registry,
            Data = new DataFolder(Path.Combine(Path.GetTempPath(), "bunkerduel-engine-tests")),
            WaitForSceneLoads = waitForLoads,
            Adverts = adverts ?? new ScriptedAdverts(),
            Log = log ?? new Log(),
            Seed = 7,
        });

    public static void Run(this Game game, int frames, float seconds = FrameSeconds)
    {
        for (int i = 0; i < frames; i++) game.Frame(seconds);
    }

    /// <summary>
    /// Fails with a clear message when no scene is loaded, sparing callers a null check.
    /// </summary>
    public static Scene Current(this Game game) => game.Scene ?? throw new InvalidOperationException("No scene is running.");
}
