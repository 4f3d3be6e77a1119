using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Logging;

namespace BunkerDuel.Game.Adverts;

/// <summary>The adverts service as the program runs it: the house adverts, paced, their wait kept in the data folder.</summary>
public static class GameAdverts
{
    public static HouseAdverts Create(DataFolder data, Log log, AdvertPacing? pacing = null) =>
        new(pacing ?? AdvertPacing.House, new AdvertWaitFile(data.Path, log), Ad_Manager.BannerPlacement);
}
