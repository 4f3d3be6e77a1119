namespace BunkerDuel.Engine.Ads;

/// <summary>
/// Adverts made by the game itself: a full-screen overlay that counts down and can be skipped, and a banner
/// strip. No network is involved; the host draws <see cref="Showing"/> and the banner.
/// </summary>
public sealed class HouseAdverts : IAdverts
{
    public const float DefaultSeconds = 5f;

    private readonly List<(Action<AdResult> Callback, AdResult Result)> due = new();
    private Action<AdResult>? pending;

    private readonly HashSet<string> bannerPlacements;

    /// <summary>Placements named as banners show as a strip instead of the full-screen advert.</summary>
    public HouseAdverts(float seconds = DefaultSeconds, params string[] banners)
    {
        Seconds = seconds;
        bannerPlacements = new HashSet<string>(banners, StringComparer.Ordinal);
    }

    public float Seconds { get; }
    public bool IsInitialized { get; private set; }

    /// <summary>The placement on screen now, or null.</summary>
    public string? Showing { get; private set; }

    public float SecondsLeft { get; private set; }
    public string? Banner { get; private set; }

    public void Initialize(string gameId, bool testMode) => IsInitialized = true;

    public bool IsReady(string placement) => IsInitialized && Showing is null;

    public void Show(string placement)
    {
        if (bannerPlacements.Contains(placement))
        {
            if (IsInitialized) Banner = placement;
            return;
        }
        Show(placement, _ => { });
    }

    public void Show(string placement, Action<AdResult> onResult)
    {
        if (!IsReady(placement))
        {
            due.Add((onResult, AdResult.Failed));
            return;
        }
        Showing = placement;
        SecondsLeft = Seconds;
        pending = onResult;
    }

    /// <summary>The overlay closes now; the result comes with the next tick.</summary>
    public void Skip() => Finish(AdResult.Skipped);

    public void HideBanner() => Banner = null;

    public void Tick(float unscaledSeconds)
    {
        if (Showing is not null)
        {
            SecondsLeft -= unscaledSeconds;
            if (SecondsLeft <= 0) Finish(AdResult.Finished);
        }
        if (due.Count == 0) return;
        var now = due.ToArray();
        due.Clear();
        foreach (var (callback, result) in now) callback(result);
    }

    private void Finish(AdResult result)
    {
        if (Showing is null) return;
        if (pending is not null) due.Add((pending, result));
        Showing = null;
        pending = null;
        SecondsLeft = 0;
    }
}
