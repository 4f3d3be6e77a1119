namespace BunkerDuel.Engine.Ads;

/// <summary>
/// Adverts made by the game itself: a full-screen overlay that counts down and can be skipped, and a banner strip.
/// After each rewarded advert, finished or skipped, none is ready for the pacing's wait, which runs down only while the
/// game runs and, given a file, is kept across runs. No network is involved; the host draws <see cref="Showing"/> and
/// the banner.
/// </summary>
public sealed class HouseAdverts : IAdverts
{
    public const float DefaultSeconds = 5f;

    // How much of the wait may run down between two writes: a run that is killed loses at most this much of it, and
    // the player waits that much longer, never less.
    private const float SecondsBetweenWrites = 5f;

    private readonly List<(Action<AdResult> Callback, AdResult Result)> due = new();
    private readonly HashSet<string> bannerPlacements;
    private readonly AdvertWaitFile? file;
    private Action<AdResult>? pending;
    private float writtenWait;

    /// <summary>Adverts one after the other with no wait between them. Placements named as banners show as a strip.</summary>
    public HouseAdverts(float seconds = DefaultSeconds, params string[] banners)
        : this(AdvertPacing.Unpaced(seconds), null, banners)
    {
    }

    /// <summary>Paced adverts; the wait is read from <paramref name="file"/> and kept there, or kept in memory only without one.</summary>
    public HouseAdverts(AdvertPacing pacing, AdvertWaitFile? file, params string[] banners)
    {
        Pacing = pacing;
        this.file = file;
        bannerPlacements = new HashSet<string>(banners, StringComparer.Ordinal);
        WaitLeft = writtenWait = file?.Read(pacing.WaitSeconds) ?? 0f;
    }

    public AdvertPacing Pacing { get; }
    public float Seconds => Pacing.AdvertSeconds;
    public bool IsInitialized { get; private set; }

    /// <summary>The placement on screen now, or null.</summary>
    public string? Showing { get; private set; }

    public float SecondsLeft { get; private set; }

    /// <summary>Seconds of play until the next rewarded advert may start, counted from the end of the last one.</summary>
    public float WaitLeft { get; private set; }

    public string? Banner { get; private set; }

    public void Initialize(string gameId, bool testMode) => IsInitialized = true;

    public bool IsReady(string placement) => IsInitialized && (IsBanner(placement) || (Showing is null && WaitLeft <= 0));

    public float SecondsUntilReady(string placement)
    {
        if (!IsInitialized) return float.PositiveInfinity;
        if (IsBanner(placement)) return 0f;
        return Showing is not null ? SecondsLeft + Pacing.WaitSeconds : MathF.Max(0, WaitLeft);
    }

    public void Show(string placement)
    {
        if (IsBanner(placement))
        {
            if (IsInitialized) Banner = placement;
            return;
        }
        Show(placement, _ => { });
    }

    public void Show(string placement, Action<AdResult> onResult)
    {
        if (IsBanner(placement) || !IsReady(placement))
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
        else if (WaitLeft > 0)
        {
            WaitLeft = MathF.Max(0, WaitLeft - unscaledSeconds);
            if (WaitLeft == 0 || writtenWait - WaitLeft >= SecondsBetweenWrites) Keep();
        }
        if (due.Count == 0) return;
        var now = due.ToArray();
        due.Clear();
        foreach (var (callback, result) in now) callback(result);
    }

    /// <summary>The game closes: the wait is kept as it stands.</summary>
    public void Close()
    {
        if (WaitLeft != writtenWait) Keep();
    }

    private bool IsBanner(string placement) => bannerPlacements.Contains(placement);

    private void Finish(AdResult result)
    {
        if (Showing is null) return;
        if (pending is not null) due.Add((pending, result));
        Showing = null;
        pending = null;
        SecondsLeft = 0;
        WaitLeft = Pacing.WaitSeconds;
        if (WaitLeft > 0) Keep();
    }

    private void Keep()
    {
        writtenWait = WaitLeft;
        file?.Write(WaitLeft);
    }
}
