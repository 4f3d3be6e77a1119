namespace BunkerDuel.Game.Autoplay;

/// <summary>What the built-in player did over a whole run: the counts a headless run prints, and every battle.</summary>
public sealed class AutoplayReport
{
    private readonly List<BattleRecord> battles = new();
    private readonly List<ArmoryDeal> deals = new();

    public int ArmoryVisits { get; internal set; }
    public int Purchases => deals.Count(d => d.Purchase);
    public int Upgrades => deals.Count(d => !d.Purchase);

    /// <summary>Rewarded adverts it watched from the main menu.</summary>
    public int MenuAdverts { get; internal set; }

    public IReadOnlyList<BattleRecord> Battles => battles;

    /// <summary>Every purchase and upgrade, in the order they went through.</summary>
    public IReadOnlyList<ArmoryDeal> Deals => deals;

    public int Continues => battles.Sum(b => b.Continues);
    public int AircraftLost => battles.Sum(b => b.AircraftLost);
    public double BattleSeconds => battles.Sum(b => b.Seconds);
    public float ZAzuzEarned => battles.Sum(b => b.ZAzuzEarned);

    internal void Add(BattleRecord battle) => battles.Add(battle);

    internal void Add(ArmoryDeal deal) => deals.Add(deal);
}
