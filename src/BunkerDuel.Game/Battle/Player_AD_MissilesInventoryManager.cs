using BunkerDuel.Engine;

namespace BunkerDuel.Game.Battle;

/// <summary>The air-defense missiles left in this battle; at zero the launch control does nothing until a refill.</summary>
public sealed class Player_AD_MissilesInventoryManager : MissileInventory
{
    private static readonly PerGame<Player_AD_MissilesInventoryManager> Latest = new();
    public static Player_AD_MissilesInventoryManager? current { get => Latest.Value; set => Latest.Value = value; }

    public bool AD_Missiles_Available;
    public SceneObject?[] AD_Missiles = [];
    public int Live_AD_Missiles;

    private protected override ref int Count => ref Live_AD_Missiles;
    private protected override ref bool Available => ref AD_Missiles_Available;
    private protected override SceneObject?[] Icons => AD_Missiles;

    private protected override void Register() => current = this;

    public void Display_Live_AD_Missiles() => Display();
}
