/*
 * Shows the saved ZAzuz once at start, then runs one scene load at a time: LoadLevel stores the
 * operation, and OnFrame feeds its progress to the bar and drops it when done.
 */
using BunkerDuel.Engine;
using BunkerDuel.Engine.Scenes;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Menu;

/// <summary>The main menu's manager: shows the saved ZAzuz, loads a scene behind the loading bar, quits.</summary>
public sealed class MainMenuUIManager : Behaviour
{
    public Slider? LoadingBar;
    public Text? text;

    private SceneLoadOperation? loading;

    /// <summary>A scene is being loaded behind the loading bar.</summary>
    public bool IsLoading => loading is not null;

    protected override void OnStart()
    {
        var saved = SaveSystem.LoadPlayer(Game);
        if (saved is not null && text is not null) text.Value = NumberText.Of(saved.ZAzuzInPlayerData);
    }

    protected override void OnFrame()
    {
        if (loading is null) return;
        // A progress of 0.9 already fills the bar: 0.45 shows as 0.5, and anything above 0.9 is
        // held at 1.
        if (LoadingBar is not null) LoadingBar.Value = Math.Clamp(loading.Progress / 0.9f, 0f, 1f);
        if (loading.IsDone) loading = null;
    }

    public void LoadLevel(int sceneIndex)
    {
        if (loading is not null) return;
        // A rejected index leaves loading null, so IsLoading stays false and MenuScreens.Play
        // returns without raising its loading panel.
        if (sceneIndex < 0 || sceneIndex >= Game.Scenes.Count)
        {
            Log.Error("No scene has the build index " + NumberText.Of(sceneIndex));
            return;
        }
        loading = Game.LoadScene(sceneIndex);
        if (LoadingBar is not null) LoadingBar.Value = 0f;
    }

    public void ExitGame() => Game.Quit();
}
