using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Air.AirDefense;

/// <summary>
/// The player's air-defense station. Its highest active model and that model's level choose which radar zone is on;
/// whatever enters it is locked on the HUD and, while air-defense missiles are left, gets one missile from every
/// active model for one unit of the stock.
/// </summary>
public sealed class AirDefenseStation : Behaviour, IBattleReporter
{
    public const string LockedPrefix = "Locked :";

    private static readonly PerGame<AirDefenseStation> Latest = new();
    public static AirDefenseStation? current { get => Latest.Value; set => Latest.Value = value; }

    public SceneObject? ADSS1Missile;
    public SceneObject? ADSS2Missile;
    public SceneObject? ADSS3Missile;
    public SceneObject? MissileLauncher;
    public SceneObject? PlayerADCL1;
    public SceneObject? PlayerADCL2;
    public SceneObject? PlayerADCL3;
    public SceneObject? CollidedObject;
    public int AD1Level;
    public int AD2Level;
    public int AD3Level;

    public BattleReport? Report { get; set; }

    protected override void OnCreate() => current = this;

    // A later active model overrides an earlier one, so the highest active model decides.
    protected override void OnStart()
    {
        if (TanksDataSaving.current is not { } store) return;
        AD1Level = store.ADSS1Level;
        AD2Level = store.ADSS2Level;
        AD3Level = store.ADSS3Level;
        if (store.ADSS1ActiveInGame) AirDefenseZones.SwitchOn(this, 1, AD1Level, PlayerADCL1, PlayerADCL2, PlayerADCL3);
        if (store.ADSS2ActiveInGame) AirDefenseZones.SwitchOn(this, 2, AD2Level, PlayerADCL1, PlayerADCL2, PlayerADCL3);
        if (store.ADSS3ActiveInGame) AirDefenseZones.SwitchOn(this, 3, AD3Level, PlayerADCL1, PlayerADCL2, PlayerADCL3);
    }

    /// <summary>
    /// Something entered the active zone and becomes the lock, unless it is a missile that nothing can damage: that one
    /// would take a unit of the stock for nothing, so the radar lets it pass and keeps its last lock.
    /// </summary>
    public void Sighted(SceneObject intruder)
    {
        if (intruder.GetComponent<IMissile>() is not null && intruder.GetComponent<IDamageable>() is null) return;
        CollidedObject = intruder;
        CollidedObjectInfo();
    }

    /// <summary>Shows the lock on the HUD and fires if air-defense missiles are left.</summary>
    public void CollidedObjectInfo()
    {
        if (UIManager.InstanceFor(this)?.InfoHeaderText is { } header) header.Value = LockedPrefix + CollidedObject?.Name;
        if (Player_AD_MissilesInventoryManager.current is { AD_Missiles_Available: true }) FireButtonClicked();
    }

    /// <summary>One missile from every active model, paid with one unit of the stock however many fly.</summary>
    public void FireButtonClicked()
    {
        var at = (MissileLauncher ?? Object).Transform.Position;
        if (TanksDataSaving.current is { } store)
        {
            if (store.ADSS1ActiveInGame) Launch(ADSS1Missile, at);
            if (store.ADSS2ActiveInGame) Launch(ADSS2Missile, at);
            if (store.ADSS3ActiveInGame) Launch(ADSS3Missile, at);
        }
        if (Player_AD_MissilesInventoryManager.current is not { } stock) return;
        stock.Live_AD_Missiles -= 1;
        stock.Display_Live_AD_Missiles();
    }

    private void Launch(SceneObject? missile, Vector3 at)
    {
        if (missile is null) return;
        Instantiate(missile, at, 0f);
        Report?.CountMissile(BattleSide.Player);
    }
}
