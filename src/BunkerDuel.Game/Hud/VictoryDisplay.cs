using BunkerDuel.Engine;

namespace BunkerDuel.Game.Hud;

/// <summary>The victory display the bunker's fall makes: it opens the HUD's victory card, then goes.</summary>
public sealed class VictoryDisplay : Behaviour
{
    public VictoryChoice? Choice;

    protected override void OnStart()
    {
        Choice?.Open();
        Destroy(Object);
    }
}
