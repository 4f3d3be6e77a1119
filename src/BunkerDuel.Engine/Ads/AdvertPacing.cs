namespace BunkerDuel.Engine.Ads;

/// <summary>How the house adverts are paced: how long one plays, and how long the service waits after each before the next.</summary>
/// <param name="AdvertSeconds">An advert's length; closed earlier, it is skipped.</param>
/// <param name="WaitSeconds">After an advert ends, finished or skipped, no rewarded advert is ready for this long.</param>
public sealed record AdvertPacing(float AdvertSeconds, float WaitSeconds)
{
    /// <summary>The game's own pacing: a rewarded advert at most every two minutes and a quarter.</summary>
    public static readonly AdvertPacing House = new(15f, 120f);

    /// <summary>No wait between adverts: for tests of what happens inside one.</summary>
    public static AdvertPacing Unpaced(float advertSeconds) => new(advertSeconds, 0f);
}
