using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Balance;

namespace BunkerDuel.Desktop.Balance;

/// <summary>What "balance" was asked to run: headless battles over seeds, progress profiles and pilots, for the game's makers.</summary>
public sealed record BalanceOptions
{
    public int Seeds { get; init; } = 8;

    /// <summary>The seeds run from this one up: another run's battles can be played again, or new ones added.</summary>
    public int FirstSeed { get; init; } = 1;

    /// <summary>Distinct, in the order given.</summary>
    public IReadOnlyList<BalanceProfile> Profiles { get; init; } = Enum.GetValues<BalanceProfile>();

    /// <summary>Game seconds a battle may last at most: one still going then is cut there.</summary>
    public double Seconds { get; init; } = 600;

    /// <summary>The folder the results go to.</summary>
    public string Out { get; init; } = "balance";

    /// <summary>Write over files in <see cref="Out"/> that the lab did not make.</summary>
    public bool Force { get; init; }

    /// <summary>Who plays the player's side; distinct, in the order given.</summary>
    public IReadOnlyList<PilotKind> Pilots { get; init; } = [PilotKind.Auto];

    /// <summary>
    /// Hours of play of a campaign from a new game, per seed, in place of battles from the profiles; with
    /// <see cref="One"/>, the child run of one seed's campaign.
    /// </summary>
    public double? CampaignHours { get; init; }

    /// <summary>Beside each profile, the profile with one step more of each weapon that has one: what each purchase or upgrade is worth.</summary>
    public bool Steps { get; init; }

    /// <summary>The wait after each advert in seconds, in place of the game's own: the campaign's measure of it.</summary>
    public double? AdvertWait { get; init; }

    /// <summary>The lab's own child run: this one battle, played here, its record printed.</summary>
    public BalanceJob? One { get; init; }

    // The lists compare by what they hold, so that a parsed line equals the options it means.
    public bool Equals(BalanceOptions? other) => other is not null && Seeds == other.Seeds && FirstSeed == other.FirstSeed && Profiles.SequenceEqual(other.Profiles)
        && Seconds.Equals(other.Seconds) && Out == other.Out && Force == other.Force && Pilots.SequenceEqual(other.Pilots) && One == other.One && CampaignHours == other.CampaignHours
        && Steps == other.Steps && AdvertWait == other.AdvertWait;

    public override int GetHashCode() => HashCode.Combine(Seeds, Profiles.Count, Seconds, Out, Pilots.Count, One);
}
