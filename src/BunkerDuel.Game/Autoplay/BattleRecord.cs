namespace BunkerDuel.Game.Autoplay;

/// <summary>One battle as the built-in player saw it, from its first frame to the moment it left or the run ended.</summary>
/// <param name="Seconds">Game seconds with time running.</param>
/// <param name="AircraftLost">Fighters shot down or crashed; not those that left through the ceiling.</param>
/// <param name="AircraftSeconds">Game seconds with a fighter in the air.</param>
/// <param name="FirstBunkerFall">The battle second of the first enemy bunker's fall, if one fell.</param>
/// <param name="Finished">True when the battle stopped for good (no continue left); false when the run ended first.</param>
public sealed record BattleRecord(int Number, double Seconds, int AircraftLost, double AircraftSeconds, float ZAzuzEarned,
    int BunkerFalls, int CastleFalls, int Continues, double? FirstBunkerFall, bool Finished);
