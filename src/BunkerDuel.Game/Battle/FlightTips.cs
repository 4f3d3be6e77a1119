using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Settings;

namespace BunkerDuel.Game.Battle;

/// <summary>
/// Two tips for a pilot new to the game, each once a battle as its moment comes: how to steer, when the first fighter
/// comes out, and how to save a hurt one, when a fighter first falls below half its health. Each comes the first time
/// its moment does, however long the player has played; after that, while the profile has less than ten minutes of
/// battle behind it. They keep quiet while the guide teaches the same.
/// </summary>
public sealed class FlightTips : Behaviour
{
    public const float NewPilotSeconds = 600f;
    public const float HurtShare = 0.5f;

    public SceneObject? SteerTip;
    public SceneObject? EscapeTip;

    /// <summary>Under the fighter's range of travel, so a tip never hides its line of fire.</summary>
    public Vector3 At;
    public TanksDataSaving? Store;

    /// <summary>The first battles' guide, which teaches the same while it runs (the scene sets it).</summary>
    public FlightGuide? Guide;

    private bool steerShown, escapeShown;

    public void FighterCameOut() => Show(SteerTip, FlightTip.Steer, ref steerShown);

    public void FighterHit(float health, float fullHealth)
    {
        if (health > 0 && health < fullHealth * HurtShare) Show(EscapeTip, FlightTip.Escape, ref escapeShown);
    }

    /// <summary>The guide has just taught both: neither tip is needed again.</summary>
    public void Taught()
    {
        steerShown = escapeShown = true;
        var settings = SettingsStore.Of(Game);
        settings.Change(settings.Current with { TipsSeen = FlightTip.Steer | FlightTip.Escape });
    }

    private void Show(SceneObject? tip, FlightTip which, ref bool shown)
    {
        if (shown || tip is null || Guide is { Running: true }) return;
        var settings = SettingsStore.Of(Game);
        bool first = (settings.Current.TipsSeen & which) == 0;
        // Read at the moment, not at start: the first fighter may start in the same frame as this.
        if (!first && Store is not { _UTC: < NewPilotSeconds }) return;
        shown = true;
        if (first) settings.Change(settings.Current with { TipsSeen = settings.Current.TipsSeen | which });
        Instantiate(tip, At, 0f);
    }
}
