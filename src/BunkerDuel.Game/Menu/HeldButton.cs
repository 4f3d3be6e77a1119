using BunkerDuel.Engine;

namespace BunkerDuel.Game.Menu;

/// <summary>
/// Stands in for a card's upgrade or purchase button while the dialog it opened is up: the rules take the button away
/// until the transaction is settled, but the card behind the dialog keeps showing what was pressed.
/// </summary>
public sealed class HeldButton : Behaviour
{
    /// <summary>The card's own button, which the rules hide.</summary>
    public SceneObject? Pressed;

    /// <summary>Looks like it, does nothing; beneath the dialog's shade it cannot be reached anyway.</summary>
    public SceneObject? StandIn;

    public SceneObject? Dialog;

    /// <summary>Whether the open transaction is the pressed button's.</summary>
    public Func<bool>? IsOpen;

    protected override void OnFrame()
    {
        if (Pressed is null || StandIn is null || Dialog is null || IsOpen is null) return;
        StandIn.SetActive(Dialog.ActiveSelf && !Pressed.ActiveSelf && IsOpen());
    }
}
