using BunkerDuel.Engine;

namespace BunkerDuel.Game.Progress;

/// <summary>
/// The live progress store of a scene. Loads the save file at its creation hook, autosaves every 10 seconds of
/// unpaused play; other components read and assign its fields through <see cref="current"/>.
/// </summary>
public sealed class TanksDataSaving : Behaviour
{
    public int Tank1Level;
    public int Tank2Level;
    public int Tank3Level;
    public int Tank4Level;
    public bool Tank1ActiveInGame;
    public bool Tank2ActiveInGame;
    public bool Tank3ActiveInGame;
    public bool Tank4ActiveInGame;
    public bool Tank1PurchaseButtonStatus;
    public bool Tank2PurchaseButtonStatus;
    public bool Tank3PurchaseButtonStatus;
    public bool Tank4PurchaseButtonStatus;
    public bool Tank1UpgradeButtonStatus;
    public bool Tank2UpgradeButtonStatus;
    public bool Tank3UpgradeButtonStatus;
    public bool Tank4UpgradeButtonStatus;
    public int Cannon1Level;
    public int Cannon2Level;
    public int Cannon3Level;
    public bool Cannon1ActiveInGame;
    public bool Cannon2ActiveInGame;
    public bool Cannon3ActiveInGame;
    public bool Cannon1PurchaseButtonStatus;
    public bool Cannon2PurchaseButtonStatus;
    public bool Cannon3PurchaseButtonStatus;
    public bool Cannon1UpgradeButtonStatus;
    public bool Cannon2UpgradeButtonStatus;
    public bool Cannon3UpgradeButtonStatus;
    public int FA1Level;
    public int FA2Level;
    public int FA3Level;
    public bool FA1ActiveInGame;
    public bool FA2ActiveInGame;
    public bool FA3ActiveInGame;
    public bool FA2ActivationPanelStatus;
    public bool FA3ActivationPanelStatus;
    public bool FA1PurchaseButtonStatus;
    public bool FA2PurchaseButtonStatus;
    public bool FA3PurchaseButtonStatus;
    public bool FA1UpgradeButtonStatus;
    public bool FA2UpgradeButtonStatus;
    public bool FA3UpgradeButtonStatus;
    public int ADSS1Level;
    public int ADSS2Level;
    public int ADSS3Level;
    public bool ADSS1ActiveInGame;
    public bool ADSS2ActiveInGame;
    public bool ADSS3ActiveInGame;
    public bool ADSS1ActivationPanelStatus;
    public bool ADSS2ActivationPanelStatus;
    public bool ADSS3ActivationPanelStatus;
    public bool ADSS1PurchaseButtonStatus;
    public bool ADSS2PurchaseButtonStatus;
    public bool ADSS3PurchaseButtonStatus;
    public bool ADSS1UpgradeButtonStatus;
    public bool ADSS2UpgradeButtonStatus;
    public bool ADSS3UpgradeButtonStatus;
    public int MG1Level;
    public int MS1Level;
    public int MG2Level;
    public int MS2Level;
    public bool MG1ActiveInGame;
    public bool MS1ActiveInGame;
    public bool MG2ActiveInGame;
    public bool MS2ActiveInGame;
    public bool MG1ActivationPanelStatus;
    public bool MS1ActivationPanelStatus;
    public bool MG2ActivationPanelStatus;
    public bool MS2ActivationPanelStatus;
    public bool MG1PurchaseButtonStatus;
    public bool MS1PurchaseButtonStatus;
    public bool MG2PurchaseButtonStatus;
    public bool MS2PurchaseButtonStatus;
    public bool MG1UpgradeButtonStatus;
    public bool MS1UpgradeButtonStatus;
    public bool MG2UpgradeButtonStatus;
    public bool MS2UpgradeButtonStatus;
    public int Bunker1Level;
    public bool Bunker1ActiveInGame;
    public bool Bunker1PurchaseButtonStatus;
    public bool Bunker1UpgradeButtonStatus;
    public float _UTC;
    public float _UZazuz;
    public int _UPBL;
    public int _UEBL;
    public float HighScore;
    public float ZAzuz;

    private static readonly PerGame<TanksDataSaving> Latest = new();
    public static TanksDataSaving? current { get => Latest.Value; set => Latest.Value = value; }

    private const float AutosaveSeconds = 10f;

    private float TimeForDataSaving = AutosaveSeconds;

    // A save file that is there but cannot be opened holds progress this store never saw: it plays a new
    // profile in memory and never writes it over that file, not even once the file can be opened again.
    private bool leavesSaveFileAlone;
    private string? leftAloneBecause;

    protected override void OnCreate()
    {
        current = this;
        var data = SaveSystem.LoadPlayer(Game.Data.Path, Log, out var problem);
        if (problem == SaveFileProblem.Damaged) FindObjectOfType<SaveWatch>()?.LoadedDamaged(earlierCopy: data is not null);
        if (data is null)
        {
            AssignNewProfile();
            // The missing file's own line is an error; a first start deserves a calm word beside it.
            if (problem == SaveFileProblem.Missing) Log.Info("No saved progress yet at " + SaveFile.PathIn(Game.Data.Path) + "; a new game begins.");
            if (problem == SaveFileProblem.CannotOpen)
            {
                leavesSaveFileAlone = true;
                leftAloneBecause = SaveSystem.CannotOpenForPlayer(SaveFile.PathIn(Game.Data.Path));
                Log.Warning("Playing on a new profile that will not be saved, so that the save file " + SaveFile.PathIn(Game.Data.Path) + " is not overwritten.");
                // Writes nothing; the player is told at once that nothing is kept, not at the first autosave.
                SaveSystem.SavePlayer(this);
                return;
            }
            SaveSystem.SavePlayer(this);
            return;
        }
        CopyFrom(data);
        GiveButtonsBack();
    }

    // Closing the game between two autosaves must not lose what the player just did.
    protected override void OnQuit() => SaveSystem.SavePlayer(this);

    protected override void OnFrame()
    {
        if (Countdown.Run(ref TimeForDataSaving, Time.DeltaTime, AutosaveSeconds)) SaveData();
    }

    public void SaveData()
    {
        // Reading back after a failed write would replace newer values with the old file's.
        if (!SaveSystem.TrySavePlayer(this)) return;
        var data = SaveSystem.ReadBack(Game.Data.Path, Log);
        if (data is not null) CopyFrom(data);
    }

    public void Reset()
    {
        AssignNewProfile();
        SaveSystem.SavePlayer(this);
        Log.Info("Reset");
    }

    public void ForCashSaving() => SaveSystem.SavePlayer(this);

    internal float SecondsToAutosave => TimeForDataSaving;

    internal bool LeavesSaveFileAlone => leavesSaveFileAlone;

    /// <summary>Why the store keeps off its save file, in words for the player; null while it saves.</summary>
    internal string? LeftAloneBecause => leftAloneBecause;

    private void CopyFrom(PlayerData data)
    {
        foreach (var member in PlayerDataLayout.Members) member.CopyToStore(data, this);
    }

    private void AssignNewProfile()
    {
        // In each family the first weapon is owned and switched on; the others are for sale.
        foreach (var weapon in StoreWeapons.All)
        {
            bool owned = weapon.OwnedFromStart;
            weapon.Level(this) = 1;
            weapon.ActiveInGame(this) = owned;
            weapon.PurchaseButtonStatus(this) = !owned;
            weapon.UpgradeButtonStatus(this) = owned;
            if (weapon.ActivationPanelStatus is { } panel) panel(this) = owned;
        }

        _UTC = 0f;
        _UZazuz = 0f;
        _UPBL = 1;
        _UEBL = 1;
        HighScore = 0f;
        ZAzuz = 0f;
    }

    // A weapon below level 3 with neither button could never be bought or upgraded again (a file from an
    // older or foreign writer); give it back the button that fits its ownership.
    private void GiveButtonsBack()
    {
        foreach (var weapon in StoreWeapons.All)
            GiveButtonBack(weapon.Level(this), ref weapon.PurchaseButtonStatus(this), ref weapon.UpgradeButtonStatus(this), weapon.IsOwned(this));
    }

    private static void GiveButtonBack(int level, ref bool purchase, ref bool upgrade, bool owned)
    {
        if (purchase || upgrade || level >= WeaponLevels.Top) return;
        if (owned) upgrade = true;
        else purchase = true;
    }
}
