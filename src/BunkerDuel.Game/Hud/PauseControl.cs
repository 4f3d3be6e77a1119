using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;

namespace BunkerDuel.Game.Hud;

/// <summary>
/// The pause button, its panel and the pause key: the key and the button pause a running battle and resume a paused
/// one; the button says which it will do.
/// </summary>
public sealed class PauseControl : Behaviour
{
    public const string PauseLabel = "Pause", ResumeLabel = "Resume";

    public UIManager? Hud;
    public SceneObject? PauseButton;
    public SceneObject? PausePanel;

    public bool IsPaused => PausePanel is { ActiveSelf: true };

    /// <summary>A running battle: with an end panel open the pause button is hidden.</summary>
    public bool CanPause => PauseButton is { ActiveSelf: true } && Hud is not null && !IsPaused;

    protected override void OnFrame()
    {
        if (Game.Buttons.GetButtonDown(VirtualButtonNames.Pause)) Toggle();
    }

    public void Toggle()
    {
        if (IsPaused) Resume();
        else Pause();
    }

    public void Pause()
    {
        if (!CanPause) return;
        Hud!.Pause();
        PausePanel?.SetActive(true);
        Label(ResumeLabel);
    }

    public void Resume()
    {
        if (!IsPaused || Hud is null) return;
        PausePanel!.SetActive(false);
        Hud.Play();
        Label(PauseLabel);
    }

    private void Label(string text)
    {
        if (PauseButton?.GetComponent<Button>() is { } button) button.Label = text;
    }
}
