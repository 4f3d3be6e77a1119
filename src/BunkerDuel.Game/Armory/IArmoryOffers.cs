namespace BunkerDuel.Game.Armory;

/// <summary>What the armory screen needs of a manager beyond its named operations: the offer of each weapon and the not-enough-money panel's close.</summary>
internal interface IArmoryOffers
{
    /// <summary>The offer of the family's weapon <paramref name="weaponName"/> ("Tank2", "MS1").</summary>
    ArmoryOffer OfferFor(string weaponName);

    void CloseNotEnoughMoneyPanel();
}
