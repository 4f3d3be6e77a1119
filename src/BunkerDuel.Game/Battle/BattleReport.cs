using BunkerDuel.Engine;

namespace BunkerDuel.Game.Battle;

/// <summary>
/// What happened in one battle: units deployed and destroyed by side and kind, shots and missiles by side,
/// ZAzuz earned, base falls and continues. Units and spawners tell it; the end panel and headless runs read it.
/// </summary>
public sealed class BattleReport : Behaviour
{
    private readonly Dictionary<string, int>[] deployed = [new(StringComparer.Ordinal), new(StringComparer.Ordinal)];
    private readonly Dictionary<string, int>[] destroyed = [new(StringComparer.Ordinal), new(StringComparer.Ordinal)];
    private readonly int[] shots = new int[2];
    private readonly int[] missiles = new int[2];

    public float ZAzuzEarned { get; private set; }

    /// <summary>The last reward paid, for the token that shows it.</summary>
    public float LastEarned { get; private set; }
    public int BunkerFalls { get; private set; }
    public int CastleFalls { get; private set; }
    public int Continues { get; private set; }

    /// <summary>Becomes the report of every reporter on the object and its descendants (a template's too, for its copies).</summary>
    public void HandTo(SceneObject root)
    {
        foreach (var o in root.SelfAndDescendants())
            foreach (var reporter in o.GetComponents<IBattleReporter>())
                reporter.Report = this;
    }

    public IReadOnlyDictionary<string, int> Deployed(BattleSide side) => deployed[(int)side];
    public IReadOnlyDictionary<string, int> Destroyed(BattleSide side) => destroyed[(int)side];
    public int Shots(BattleSide side) => shots[(int)side];
    public int Missiles(BattleSide side) => missiles[(int)side];

    /// <summary>Counts a unit just created from a template, by the class of the damageable component on its root.</summary>
    public void CountDeployed(BattleSide side, SceneObject unit)
    {
        if (unit.GetComponent<IDamageable>() is { } kind) Add(deployed[(int)side], kind.GetType().Name);
    }

    public void CountDestroyed(BattleSide side, IDamageable unit) => Add(destroyed[(int)side], unit.GetType().Name);

    public void CountShot(BattleSide side) => shots[(int)side]++;

    public void CountMissile(BattleSide side) => missiles[(int)side]++;

    public void CountEarned(float zazuz)
    {
        ZAzuzEarned += zazuz;
        LastEarned = zazuz;
    }

    public void CountBunkerFall() => BunkerFalls++;

    public void CountCastleFall() => CastleFalls++;

    public void CountContinue() => Continues++;

    private static void Add(Dictionary<string, int> counts, string kind) =>
        counts[kind] = counts.TryGetValue(kind, out int n) ? n + 1 : 1;
}
