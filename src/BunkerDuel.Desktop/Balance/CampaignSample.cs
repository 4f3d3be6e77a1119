namespace BunkerDuel.Desktop.Balance;

/// <summary>Where one campaign stands after some play: its ZAzuz, the universal levels and the armory, once a minute.</summary>
/// <param name="Minutes">Play time: the game's own clock, menus, adverts and stopped battles included.</param>
/// <param name="BattleZAzuz">All ZAzuz earned in battle so far (the store's universal ZAzuz).</param>
/// <param name="AdvertZAzuz">All ZAzuz the main menu's adverts paid so far.</param>
public sealed record CampaignSample(double Minutes, float ZAzuz, float BattleZAzuz, float AdvertZAzuz, int PlayerLevel, int EnemyLevel,
    int WeaponsOwned, int Upgrades)
{
    /// <summary>The adverts' part of every ZAzuz earned, 0 to 1.</summary>
    public double AdvertShare => BattleZAzuz + AdvertZAzuz > 0 ? AdvertZAzuz / (double)(BattleZAzuz + AdvertZAzuz) : 0;
}
