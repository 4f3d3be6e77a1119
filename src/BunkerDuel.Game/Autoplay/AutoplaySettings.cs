namespace BunkerDuel.Game.Autoplay;

/// <param name="Battles">Battles played in a row before it goes back to the main menu and the armory.</param>
/// <param name="ContinuesPerBattle">Continues it watches an advert for in one battle; the next stop replays or leaves.</param>
/// <param name="PilotSeed">Seeds a pilot's own random source (the human pilot's misjudgement), apart from the game's.</param>
/// <param name="WatchAdverts">In the main menu it watches the rewarded advert whenever one is ready, and spends what it pays.</param>
public sealed record AutoplaySettings(int Battles = AutoplaySettings.DefaultBattles, PilotKind Pilot = PilotKind.Auto,
    int ContinuesPerBattle = 1, int PilotSeed = 0, bool WatchAdverts = false)
{
    public const int DefaultBattles = 3;
}
