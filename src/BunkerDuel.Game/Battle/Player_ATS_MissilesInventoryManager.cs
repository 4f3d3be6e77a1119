using BunkerDuel.Engine;

namespace BunkerDuel.Game.Battle;

/// <summary>The air-to-surface (cruise) missiles left in this battle; at zero the launch control does nothing until a refill.</summary>
public sealed class Player_ATS_MissilesInventoryManager : MissileInventory
{
    private static readonly PerGame<Player_ATS_MissilesInventoryManager> Latest = new();
    public static Player_ATS_MissilesInventoryManager? current { get => Latest.Value; set => Latest.Value = value; }

    public bool ATS_Missiles_Available;
    public SceneObject?[] ATS_Missiles = [];
    public int Live_ATS_Missiles;

    private protected override ref int Count => ref Live_ATS_Missiles;
    private protected override ref bool Available => ref ATS_Missiles_Available;
    private protected override SceneObject?[] Icons => ATS_Missiles;

    private protected override void Register() => current = this;

    public void Display_Live_ATS_Missiles() => Display();
}
