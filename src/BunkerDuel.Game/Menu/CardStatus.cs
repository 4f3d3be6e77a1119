using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes;

namespace BunkerDuel.Game.Menu;

/// <summary>
/// What a weapon's card says beyond the rules' labels: no level until the weapon is bought, "Not owned" rather than
/// "Not in battle" for one that could not fight anyway, which fighter flies when two are switched on, and, under the
/// title, when buying the weapon gives less than an upgrade of one already owned.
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

    /// <summary>What a purchase would not be worth, if anything ("Tank 1 at level 2 beats it").</summary>
    public Func<TanksDataSaving, string?>? Verdict;

    protected override void OnFrame()
    {
        if (Owned is null || Store is not { } store) return;
        bool owned = Owned(store);
        LevelRow?.SetActive(owned);
        NotOwnedNote?.SetActive(!owned);
        NotActiveWords?.Value = owned ? NotInBattle : NotOwned;
        if (Description is null) return;
        string? verdict = Verdict?.Invoke(store);
        Description.Value = FliesInstead?.Invoke(store) is { } other ? other + " flies first" : verdict ?? DescriptionText;
        Description.Colour = verdict is null ? Palette.SecondaryText : Palette.Gold;
    }
}
