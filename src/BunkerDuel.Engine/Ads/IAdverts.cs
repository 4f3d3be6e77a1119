namespace BunkerDuel.Engine.Ads;

/// <summary>
/// The adverts service. Results always arrive inside a later frame, on the game's thread, through
/// <see cref="Tick"/>, which the game calls every frame.
/// </summary>
public interface IAdverts
{
    bool IsInitialized { get; }
    void Initialize(string gameId, bool testMode);
    bool IsReady(string placement);

    /// <summary>Seconds until <paramref name="placement"/> is ready: 0 when it is, infinity when the service cannot say.</summary>
    float SecondsUntilReady(string placement);
    void Show(string placement);
    void Show(string placement, Action<AdResult> onResult);

    /// <summary>The player closed the advert on screen before its end: its result is <see cref="AdResult.Skipped"/>.</summary>
    void Skip();

    /// <summary>Takes down a banner shown by <see cref="Show(string)"/>; the game does so whenever the scene changes.</summary>
    void HideBanner();

    /// <summary>Advances the service by real (unscaled) seconds: a paused game still plays its advert.</summary>
    void Tick(float unscaledSeconds);

    /// <summary>The game is closing: the service keeps what must outlast the run.</summary>
    void Close();
}
