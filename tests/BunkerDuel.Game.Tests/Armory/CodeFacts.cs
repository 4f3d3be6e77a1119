namespace BunkerDuel.Game.Tests.Armory;

/// <summary>One transaction code of a family: what it buys or upgrades, its price and its button.</summary>
internal sealed record CodeFacts(string Family, int Code, string Weapon, bool Purchase, int Price, string Button)
{
    public FamilyFacts Facts => ArmoryFacts.Families[Family];

    /// <summary>The store flag of the pressed button.</summary>
    public string PressedFlag => Weapon + (Purchase ? "PurchaseButtonStatus" : "UpgradeButtonStatus");

    public bool IsFirstWeapon => Facts.Weapons[0] == Weapon;
}
