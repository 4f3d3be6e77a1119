using BunkerDuel.Engine.Scenes;
using BunkerDuel.Game.Scenes.MainMenu;
using BunkerDuel.Game.Scenes.Stage1;

namespace BunkerDuel.Game.Scenes;

/// <summary>The scenes of the game in build-index order; the first one opens when the game starts.</summary>
public static class GameScenes
{
    public static SceneRegistry Create()
    {
        var scenes = new SceneRegistry();
        scenes.Add(MainMenuScene.Name, MainMenuScene.Build);
        scenes.Add(Stage1Scene.Name, Stage1Scene.Build);
        return scenes;
    }
}
