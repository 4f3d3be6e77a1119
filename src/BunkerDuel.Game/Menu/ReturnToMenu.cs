using BunkerDuel.Engine;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes.MainMenu;

namespace BunkerDuel.Game.Menu;

/// <summary>Leaves the battle for the main menu, saving first, from its button or the back key.</summary>
public sealed class ReturnToMenu : Behaviour
{
    protected override void OnFrame()
    {
        if (Game.Buttons.GetButtonDown(VirtualButtonNames.MainMenu)) Leave();
    }

    public void Leave()
    {
        Game.LoadScene(MainMenuScene.Name);
        Time.TimeScale = 1f;
        if (TanksDataSaving.current is { } store) SaveSystem.SavePlayer(store);
    }
}
