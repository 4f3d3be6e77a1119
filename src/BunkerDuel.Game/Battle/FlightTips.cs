using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Battle;

/// <summary>
/// Two tips for a pilot new to the game, each once a battle as its moment comes: how to steer, when the first fighter
/// comes out, and how to save a hurt one, when a fighter first falls below half its health. A profile with ten
/// minutes of battle behind it has had them.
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

    private bool steerShown, escapeShown;

    public void FighterCameOut() => Show(SteerTip, ref steerShown);

    public void FighterHit(float health, float fullHealth)
    {
        if (health > 0 && health < fullHealth * HurtShare) Show(EscapeTip, ref escapeShown);
    }

    private void Show(SceneObject? tip, ref bool shown)
    {
        // Read at the moment, not at start: the first fighter may start in the same frame as this.
        if (shown || tip is null || Store is not { _UTC: < NewPilotSeconds }) return;
        shown = true;
        Instantiate(tip, At, 0f);
    }
}
