using BunkerDuel.Engine;
using BunkerDuel.Game.Battle;

namespace BunkerDuel.Game.Hud;

/// <summary>The pause button, its panel and the pause key: the key pauses a running battle and resumes a paused one.</summary>
public sealed class PauseControl : Behaviour
{
    public UIManager? Hud;
    public SceneObject? PauseButton;
    public SceneObject? PausePanel;

    protected override void OnFrame()
    {
        if (!Game.Buttons.GetButtonDown(VirtualButtonNames.Pause)) return;
        if (PausePanel is { ActiveSelf: true }) Resume();
        else Pause();
    }

    /// <summary>Only a running battle pauses: with an end panel open the pause button is hidden.</summary>
    public void Pause()
    {
        if (PauseButton is not { ActiveSelf: true } || Hud is null) return;
        Hud.Pause();
        PausePanel?.SetActive(true);
    }

    public void Resume()
    {
        if (PausePanel is not { ActiveSelf: true } || Hud is null) return;
        PausePanel.SetActive(false);
        Hud.Play();
    }
}
