using BunkerDuel.Engine;

namespace BunkerDuel.Game.Battle;

/// <summary>The air-to-air missiles left in this battle; at zero the launch control does nothing until a refill.</summary>
public sealed class Player_ATA_MissilesInventoryManager : MissileInventory
{
    private static readonly PerGame<Player_ATA_MissilesInventoryManager> Latest = new();
    public static Player_ATA_MissilesInventoryManager? current { get => Latest.Value; set => Latest.Value = value; }

    public bool ATA_Missiles_Available;
    public SceneObject?[] ATA_Missiles = [];
    public int Live_ATA_Missiles;

    private protected override ref int Count => ref Live_ATA_Missiles;
    private protected override ref bool Available => ref ATA_Missiles_Available;
    private protected override SceneObject?[] Icons => ATA_Missiles;

    private protected override void Register() => current = this;

    public void Display_Live_ATA_Missiles() => Display();
}
