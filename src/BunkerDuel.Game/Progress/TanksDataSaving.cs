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

    public static TanksDataSaving? current;

    private float TimeForDataSaving = 10f;

    protected override void OnCreate()
    {
        current = this;
        var data = SaveSystem.LoadPlayer(Game);
        if (data is null)
        {
            AssignNewProfile();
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
        TimeForDataSaving -= Time.DeltaTime;
        if (TimeForDataSaving < 0.1f)
        {
            SaveData();
            TimeForDataSaving = 10f;
        }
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

    private void CopyFrom(PlayerData data)
    {
        foreach (var member in PlayerDataLayout.Members) member.CopyToStore(data, this);
    }

    private void AssignNewProfile()
    {
        NewWeapon(out Tank1Level, out Tank1ActiveInGame, out Tank1PurchaseButtonStatus, out Tank1UpgradeButtonStatus, owned: true);
        NewWeapon(out Tank2Level, out Tank2ActiveInGame, out Tank2PurchaseButtonStatus, out Tank2UpgradeButtonStatus, owned: false);
        NewWeapon(out Tank3Level, out Tank3ActiveInGame, out Tank3PurchaseButtonStatus, out Tank3UpgradeButtonStatus, owned: false);
        NewWeapon(out Tank4Level, out Tank4ActiveInGame, out Tank4PurchaseButtonStatus, out Tank4UpgradeButtonStatus, owned: false);

        NewWeapon(out Cannon1Level, out Cannon1ActiveInGame, out Cannon1PurchaseButtonStatus, out Cannon1UpgradeButtonStatus, owned: true);
        NewWeapon(out Cannon2Level, out Cannon2ActiveInGame, out Cannon2PurchaseButtonStatus, out Cannon2UpgradeButtonStatus, owned: false);
        NewWeapon(out Cannon3Level, out Cannon3ActiveInGame, out Cannon3PurchaseButtonStatus, out Cannon3UpgradeButtonStatus, owned: false);

        NewWeapon(out FA1Level, out FA1ActiveInGame, out FA1PurchaseButtonStatus, out FA1UpgradeButtonStatus, owned: true);
        NewWeapon(out FA2Level, out FA2ActiveInGame, out FA2PurchaseButtonStatus, out FA2UpgradeButtonStatus, owned: false);
        NewWeapon(out FA3Level, out FA3ActiveInGame, out FA3PurchaseButtonStatus, out FA3UpgradeButtonStatus, owned: false);
        FA2ActivationPanelStatus = false;
        FA3ActivationPanelStatus = false;

        NewWeapon(out ADSS1Level, out ADSS1ActiveInGame, out ADSS1PurchaseButtonStatus, out ADSS1UpgradeButtonStatus, owned: true);
        NewWeapon(out ADSS2Level, out ADSS2ActiveInGame, out ADSS2PurchaseButtonStatus, out ADSS2UpgradeButtonStatus, owned: false);
        NewWeapon(out ADSS3Level, out ADSS3ActiveInGame, out ADSS3PurchaseButtonStatus, out ADSS3UpgradeButtonStatus, owned: false);
        ADSS1ActivationPanelStatus = true;
        ADSS2ActivationPanelStatus = false;
        ADSS3ActivationPanelStatus = false;

        NewWeapon(out MG1Level, out MG1ActiveInGame, out MG1PurchaseButtonStatus, out MG1UpgradeButtonStatus, owned: true);
        NewWeapon(out MS1Level, out MS1ActiveInGame, out MS1PurchaseButtonStatus, out MS1UpgradeButtonStatus, owned: false);
        NewWeapon(out MG2Level, out MG2ActiveInGame, out MG2PurchaseButtonStatus, out MG2UpgradeButtonStatus, owned: false);
        NewWeapon(out MS2Level, out MS2ActiveInGame, out MS2PurchaseButtonStatus, out MS2UpgradeButtonStatus, owned: false);
        MG1ActivationPanelStatus = true;
        MS1ActivationPanelStatus = false;
        MG2ActivationPanelStatus = false;
        MS2ActivationPanelStatus = false;

        NewWeapon(out Bunker1Level, out Bunker1ActiveInGame, out Bunker1PurchaseButtonStatus, out Bunker1UpgradeButtonStatus, owned: true);

        _UTC = 0f;
        _UZazuz = 0f;
        _UPBL = 1;
        _UEBL = 1;
        HighScore = 0f;
        ZAzuz = 0f;
    }

    private static void NewWeapon(out int level, out bool active, out bool purchase, out bool upgrade, bool owned)
    {
        level = 1;
        active = owned;
        purchase = !owned;
        upgrade = owned;
    }

    // A weapon below level 3 with neither button could never be bought or upgraded again (a file from an
    // older or foreign writer, members missing from it); give it back the button that fits its ownership.
    private void GiveButtonsBack()
    {
        GiveButtonBack(Tank1Level, ref Tank1PurchaseButtonStatus, ref Tank1UpgradeButtonStatus, owned: true);
        GiveButtonBack(Tank2Level, ref Tank2PurchaseButtonStatus, ref Tank2UpgradeButtonStatus, Tank2ActiveInGame);
        GiveButtonBack(Tank3Level, ref Tank3PurchaseButtonStatus, ref Tank3UpgradeButtonStatus, Tank3ActiveInGame);
        GiveButtonBack(Tank4Level, ref Tank4PurchaseButtonStatus, ref Tank4UpgradeButtonStatus, Tank4ActiveInGame);

        GiveButtonBack(Cannon1Level, ref Cannon1PurchaseButtonStatus, ref Cannon1UpgradeButtonStatus, owned: true);
        GiveButtonBack(Cannon2Level, ref Cannon2PurchaseButtonStatus, ref Cannon2UpgradeButtonStatus, Cannon2ActiveInGame);
        GiveButtonBack(Cannon3Level, ref Cannon3PurchaseButtonStatus, ref Cannon3UpgradeButtonStatus, Cannon3ActiveInGame);

        GiveButtonBack(FA1Level, ref FA1PurchaseButtonStatus, ref FA1UpgradeButtonStatus, owned: true);
        GiveButtonBack(FA2Level, ref FA2PurchaseButtonStatus, ref FA2UpgradeButtonStatus, FA2ActivationPanelStatus);
        GiveButtonBack(FA3Level, ref FA3PurchaseButtonStatus, ref FA3UpgradeButtonStatus, FA3ActivationPanelStatus);

        GiveButtonBack(ADSS1Level, ref ADSS1PurchaseButtonStatus, ref ADSS1UpgradeButtonStatus, owned: true);
        GiveButtonBack(ADSS2Level, ref ADSS2PurchaseButtonStatus, ref ADSS2UpgradeButtonStatus, ADSS2ActivationPanelStatus);
        GiveButtonBack(ADSS3Level, ref ADSS3PurchaseButtonStatus, ref ADSS3UpgradeButtonStatus, ADSS3ActivationPanelStatus);

        GiveButtonBack(MG1Level, ref MG1PurchaseButtonStatus, ref MG1UpgradeButtonStatus, owned: true);
        GiveButtonBack(MS1Level, ref MS1PurchaseButtonStatus, ref MS1UpgradeButtonStatus, MS1ActivationPanelStatus);
        GiveButtonBack(MG2Level, ref MG2PurchaseButtonStatus, ref MG2UpgradeButtonStatus, MG2ActivationPanelStatus);
        GiveButtonBack(MS2Level, ref MS2PurchaseButtonStatus, ref MS2UpgradeButtonStatus, MS2ActivationPanelStatus);

        GiveButtonBack(Bunker1Level, ref Bunker1PurchaseButtonStatus, ref Bunker1UpgradeButtonStatus, owned: true);
    }

    private static void GiveButtonBack(int level, ref bool purchase, ref bool upgrade, bool owned)
    {
        if (purchase || upgrade || level >= 3) return;
        if (owned) upgrade = true;
        else purchase = true;
    }
}
