using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Menu;

/// <summary>
/// What a weapon's card says beyond the rules' labels: no level until the weapon is bought, "Not owned" rather than
/// "Not in battle" for one that could not fight anyway, and which fighter flies when two are switched on.
/// </summary>
public sealed class CardStatus : Behaviour
{
    public const string NotOwned = "Not owned";
    public const string NotInBattle = "Not in battle";

    /// <summary>The level's caption and number; the rules' level label is in it.</summary>
    public SceneObject? LevelRow;

    /// <summary>The words of the out-of-battle badge of a weapon that fights once bought.</summary>
    public Text? NotActiveWords;

    /// <summary>Shown where the activation panel of a weapon not yet bought would be.</summary>
    public SceneObject? NotOwnedNote;

    public Text? Description;
    public string DescriptionText = "";

    public Func<TanksDataSaving, bool>? Owned;

    /// <summary>The fighter that flies instead of this one, if any.</summary>
    public Func<TanksDataSaving, string?>? FliesInstead;
    public TanksDataSaving? Store;

    protected override void OnFrame()
    {
        if (Owned is null || Store is not { } store) return;
        bool owned = Owned(store);
        LevelRow?.SetActive(owned);
        NotOwnedNote?.SetActive(!owned);
        NotActiveWords?.Value = owned ? NotInBattle : NotOwned;
        Description?.Value = FliesInstead?.Invoke(store) is { } other ? other + " flies first" : DescriptionText;
    }
}
