namespace BunkerDuel.Engine.Ads;

/// <summary>Adverts for tests: ready or not as told, and each show ends with the next scripted result one frame later.</summary>
public sealed class ScriptedAdverts : IAdverts
{
    private readonly Queue<AdResult> script = new();
    private readonly List<(string Placement, Action<AdResult> Callback)> due = new();
    private readonly List<string> shown = new();
    private readonly HashSet<Action<AdResult>> skipped = new();

    public bool Ready { get; set; } = true;

    /// <summary>What <see cref="SecondsUntilReady"/> says while not <see cref="Ready"/>.</summary>
    public float NotReadyFor { get; set; } = float.PositiveInfinity;
    public bool IsInitialized { get; private set; }
    public IReadOnlyList<string> Shown => shown;

    /// <summary>The result of the next show; <see cref="AdResult.Finished"/> when nothing is scripted.</summary>
    public void Enqueue(AdResult result) => script.Enqueue(result);

    public void Initialize(string gameId, bool testMode) => IsInitialized = true;
    public bool IsReady(string placement) => Ready;
    public float SecondsUntilReady(string placement) => Ready ? 0f : NotReadyFor;
    public void Close() { }
    public void Show(string placement) => shown.Add(placement);

    public void Show(string placement, Action<AdResult> onResult)
    {
        shown.Add(placement);
        due.Add((placement, onResult));
    }

    /// <summary>Every show still waiting for its result ends skipped.</summary>
    public void Skip()
    {
        for (int i = 0; i < due.Count; i++) skipped.Add(due[i].Callback);
    }

    public void HideBanner() => BannersHidden++;

    public int BannersHidden { get; private set; }

    public void Tick(float unscaledSeconds)
    {
        if (due.Count == 0) return;
        var now = due.ToArray();
        due.Clear();
        foreach (var (_, callback) in now)
            callback(skipped.Remove(callback) ? AdResult.Skipped
                : Ready && script.Count > 0 ? script.Dequeue() : Ready ? AdResult.Finished : AdResult.Failed);
    }
}
