using BunkerDuel.Engine;
using BunkerDuel.Game.Adverts;

namespace BunkerDuel.Game.Hud;

/// <summary>
/// The back key in a battle: it closes what is on top, the continue's advert on screen (a skip), the pause panel (the
/// battle resumes), the strike console or the victory's card (the battle goes on); with nothing open it pauses. With an
/// end panel open it does nothing: it never leaves the battle.
/// </summary>
public sealed class BackKey : Behaviour
{
    public Stage1AdsManager? Adverts;
    public PanelToggle? StrikeConsole;
    public PauseControl? Pause;
    public VictoryChoice? Victory;

    protected override void OnFrame()
    {
        if (!Game.Buttons.GetButtonDown(VirtualButtonNames.Back)) return;
        if (Adverts is { AdvertShowing: true }) Game.Input.SkipAdvert();
        else if (Pause is { IsPaused: true }) Pause.Resume();
        else if (StrikeConsole is { IsOpen: true }) StrikeConsole.Close();
        else if (Victory is { IsOpen: true }) Victory.FightOn();
        else Pause?.Pause();
    }
}
