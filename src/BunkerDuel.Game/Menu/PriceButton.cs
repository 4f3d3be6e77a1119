using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Menu;

/// <summary>
/// A card's upgrade or purchase button says how much ZAzuz is missing and cannot be pressed until it is there, so the
/// confirmation is asked only for what can be paid.
/// </summary>
public sealed class PriceButton : Behaviour
{
    public Button? Target;

    /// <summary>The words while the price can be paid ("Upgrade: 10,000").</summary>
    public string Offer = "";

    public float Price;

    public TanksDataSaving? Store;

    /// <summary>The price as the card shows it, beside what is missing while it cannot be paid ("10,000 (2,500 short)").</summary>
    public string PriceText = "";

    private float shownZAzuz = float.NaN;

    protected override void OnFrame()
    {
        if (Target is null || Store is not { } store || store.ZAzuz.Equals(shownZAzuz)) return;
        shownZAzuz = store.ZAzuz;
        // The same test as the confirmation's.
        bool affordable = store.ZAzuz >= Price;
        Target.Interactable = affordable;
        // Whole ZAzuz, rounded up: what has to come in before the button opens.
        Target.Label = affordable ? Offer : PriceText + " (" + ReadableNumber.Of(Math.Ceiling(Price - store.ZAzuz)) + " short)";
    }
}
