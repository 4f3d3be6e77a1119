using BunkerDuel.Engine;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Battle;

/// <summary>The fighter aircraft left in this battle. Losing the last one stops the battle on the Oops panel.</summary>
public sealed class PlayerAircraftInventoryManager : BattleInventory
{
    private static readonly PerGame<PlayerAircraftInventoryManager> Latest = new();
    public static PlayerAircraftInventoryManager? current { get => Latest.Value; set => Latest.Value = value; }

    public SceneObject? OopsPanel;
    public SceneObject? PauseButton;
    public bool Aircrafts_Available;
    public SceneObject?[] Aircrafts = [];
    public int LiveAircrafts;

    private protected override ref int Count => ref LiveAircrafts;
    private protected override ref bool Available => ref Aircrafts_Available;
    private protected override SceneObject?[] Icons => Aircrafts;

    private protected override void Register() => current = this;

    public void DisplayLiveAircrafts() => Display();

    private protected override void OnEmpty()
    {
        Time.TimeScale = 0f;
        UIManager.InstanceFor(this)?.DisplayOopsPanelDataValues();
        // As at the castle's fall: the battle stands still, and no engine hums over its panel.
        AudioManager.instance?.Stop(SoundNames.AF1);
        AudioManager.instance?.Play(SoundNames.GameOver);
        OopsPanel?.SetActive(true);
        PauseButton?.SetActive(false);
        Aircrafts_Available = false;
    }
}
