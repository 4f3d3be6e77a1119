using BunkerDuel.Engine;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Scenes;

namespace BunkerDuel.Desktop.Tests;

/// <summary>A game running one scene built by the test; no data folder is ever written.</summary>
internal static class DesktopTestGame
{
    public static Engine.Game Start(Action<Scene> build)
    {
        var scenes = new SceneRegistry();
        scenes.Add("Test", build);
        var game = new Engine.Game(new GameServices
        {
            Scenes = scenes,
            Data = new DataFolder(Path.Combine(Path.GetTempPath(), "bunkerduel-unused")),
            Seed = 1,
        });
        game.LoadSceneNow("Test");
        return game;
    }
}
