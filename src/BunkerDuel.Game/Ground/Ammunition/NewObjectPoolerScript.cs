/*
 * Keeps projectile copies in lists and lends them out by ammunition code. The Pools table ties
 * each code to a template field and a list field, and filling, counting and lending all run over
 * that table. OnCreate publishes the instance as current, OnStart replaces and fills the lists,
 * and AmmoReturn hands the matching list to AmmoPool.Take. Being inactive is the only mark of a
 * free member: the receiver of an idle one has to activate it, and deactivating it returns it.
 */
using BunkerDuel.Engine;

namespace BunkerDuel.Game.Ground.Ammunition;

/// <summary>
/// The battle's fifteen ammunition pools, one per ammunition code, for both sides. Projectiles are made at the start
/// and handed out again and again; a pool whose members are all in flight grows when <see cref="willGrow"/> allows.
/// </summary>
public sealed class NewObjectPoolerScript : Behaviour
{
    public const string NoTemplateWarning = "NewObjectPoolerScript has no template for ";

    private static readonly PerGame<NewObjectPoolerScript> Latest = new();
    public static NewObjectPoolerScript? current { get => Latest.Value; set => Latest.Value = value; }

    public SceneObject? Bullet;
    public SceneObject? Tank2Bullet;
    public SceneObject? Cannon1Shell;
    public SceneObject? Tank3Bullet;
    public SceneObject? Cannon2Shell;
    public SceneObject? Tank4Bullet;
    public SceneObject? Cannon3Shell;
    public SceneObject? PlayerTank1Bullet;
    public SceneObject? PlayerTank2Bullet;
    public SceneObject? PlayerTank3Bullet;
    public SceneObject? PlayerTank4Bullet;
    public SceneObject? PlayerCannon1Shell;
    public SceneObject? PlayerCannon2Shell;
    public SceneObject? PlayerCannon3Shell;
    public SceneObject? PlayerAircraft1Bullet;
    public int pooledAmount = 1;
    public bool willGrow = true;
    public List<SceneObject> Tank1Bullets = [];
    public List<SceneObject> Tank2Bullets = [];
    public List<SceneObject> Cannon1Shells = [];
    public List<SceneObject> Tank3Bullets = [];
    public List<SceneObject> Cannon2Shells = [];
    public List<SceneObject> Tank4Bullets = [];
    public List<SceneObject> Cannon3Shells = [];
    public List<SceneObject> PlayerTank1Bullets = [];
    public List<SceneObject> PlayerTank2Bullets = [];
    public List<SceneObject> PlayerTank3Bullets = [];
    public List<SceneObject> PlayerTank4Bullets = [];
    public List<SceneObject> PlayerCannon1Shells = [];
    public List<SceneObject> PlayerCannon2Shells = [];
    public List<SceneObject> PlayerCannon3Shells = [];
    public List<SceneObject> PlayerAircraft1Bullets = [];

    /// <summary>
    /// Returns the list field itself by reference, which a Func cannot do, so that OnStart can put
    /// a new list into it.
    /// </summary>
    private delegate ref List<SceneObject> MembersOf(NewObjectPoolerScript pooler);

    /// <summary>
    /// The accessors take the pooler as an argument, so one static table serves any instance and
    /// reads its fields at the time of the call.
    /// </summary>
    private readonly record struct Pool(string Code, Func<NewObjectPoolerScript, SceneObject?> Template, MembersOf Members);

    // In the order of the fields, which is the order of filling; no two pools share a code.
    private static readonly Pool[] Pools =
    [
        new("T1", p => p.Bullet, p => ref p.Tank1Bullets),
        new("T2", p => p.Tank2Bullet, p => ref p.Tank2Bullets),
        new("C1", p => p.Cannon1Shell, p => ref p.Cannon1Shells),
        new("T3", p => p.Tank3Bullet, p => ref p.Tank3Bullets),
        new("C2", p => p.Cannon2Shell, p => ref p.Cannon2Shells),
        new("T4", p => p.Tank4Bullet, p => ref p.Tank4Bullets),
        new("C3", p => p.Cannon3Shell, p => ref p.Cannon3Shells),
        new("PT1", p => p.PlayerTank1Bullet, p => ref p.PlayerTank1Bullets),
        new("PT2", p => p.PlayerTank2Bullet, p => ref p.PlayerTank2Bullets),
        new("PT3", p => p.PlayerTank3Bullet, p => ref p.PlayerTank3Bullets),
        new("PT4", p => p.PlayerTank4Bullet, p => ref p.PlayerTank4Bullets),
        new("PC1", p => p.PlayerCannon1Shell, p => ref p.PlayerCannon1Shells),
        new("PC2", p => p.PlayerCannon2Shell, p => ref p.PlayerCannon2Shells),
        new("PC3", p => p.PlayerCannon3Shell, p => ref p.PlayerCannon3Shells),
        new("PA1", p => p.PlayerAircraft1Bullet, p => ref p.PlayerAircraft1Bullets),
    ];

    protected override void OnCreate() => current = this;

    protected override void OnStart()
    {
        foreach (var pool in Pools)
        {
            // Assigns through the reference, so a list fetched before the start is no longer the
            // pool's. A pooledAmount of -1 gives empty lists and no rounds.
            pool.Members(this) = new List<SceneObject>(Math.Max(pooledAmount, 0));
            // A missing template only warns: its pool stays empty and AmmoReturn gives null for
            // its code.
            if (pool.Template(this) is null) Log.Warning(NoTemplateWarning + pool.Code);
        }
        // Reused by each round; every slot is overwritten, with null where there is no template,
        // so no copy is added twice.
        var made = new SceneObject?[Pools.Length];
        for (int round = 0; round < pooledAmount; round++)
        {
            // One copy per pool and round: with pooledAmount 2 and all templates set, 15 are made
            // from T1 to PA1, then 15 more.
            for (int i = 0; i < Pools.Length; i++)
                made[i] = Pools[i].Template(this) is { } template ? AmmoPool.Copy(this, template) : null;
            // A copy left active would count as in flight and not be lent.
            foreach (var copy in made) copy?.SetActive(false);
            for (int i = 0; i < Pools.Length; i++)
                if (made[i] is { } copy) Pools[i].Members(this).Add(copy);
        }
    }

    /// <summary>Projectiles held by the fifteen pools, in flight or idle.</summary>
    public int MemberCount
    {
        get
        {
            int count = 0;
            // Destroyed members can still be listed, since Take stops at the first idle one and
            // drops only those before it.
            foreach (var pool in Pools)
                foreach (var member in pool.Members(this))
                    if (!member.IsDestroyed) count++;
            return count;
        }
    }

    /// <summary>An idle projectile of the code's pool, or a new one if the pool may grow; nothing for an unknown code.</summary>
    public SceneObject? AmmoReturn(string WeaponCode)
    {
        // The match is exact, so "pt1" finds nothing. A known code also gives null when no member
        // is idle and the pool may not grow or has no template.
        foreach (var pool in Pools)
            if (string.Equals(pool.Code, WeaponCode, StringComparison.Ordinal))
                return AmmoPool.Take(this, pool.Members(this), pool.Template(this), willGrow);
        return null;
    }
}
