/*
 * Checks how the ammunition pools are filled, searched by weapon code and grown. Rig gives
 * NewObjectPoolerScript a template for each of its template fields, and the first frame fills the
 * lists with inactive copies. Tests then call AmmoReturn through the static current instance and
 * mark a member busy by activating it, since the pool takes the first inactive one. The last test
 * puts the separate enemy pool through the same steps.
 */
using System.Reflection;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Ground.Ammunition;
using BunkerDuel.Game.Tests.Battle;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Ground;

public sealed class AmmoPoolTests
{
    // Template fields and their lists, in declaration order.
    private static readonly FieldInfo[] TemplateFields =
        typeof(NewObjectPoolerScript).GetFields().Where(f => f.FieldType == typeof(SceneObject)).ToArray();
    /// <summary>
    /// Entry i here is taken to be the list filled from entry i of TemplateFields, so a new
    /// template and its list must hold the same place among their fields.
    /// </summary>
    private static readonly FieldInfo[] ListFields =
        typeof(NewObjectPoolerScript).GetFields().Where(f => f.FieldType == typeof(List<SceneObject>)).ToArray();

    /// <summary>
    /// Each template is named after its field, which lets a test tell from a member's name which
    /// pool it came from. The field named by leaveOut stays unset.
    /// </summary>
    private static BattleRig Rig(int pooledAmount, bool willGrow = true, string? leaveOut = null) =>
        new((_, scene) => GroundKit.Pooler(scene, p =>
        {
            foreach (var field in TemplateFields)
                if (field.Name != leaveOut) field.SetValue(p, new SceneObject(field.Name) { Tag = Tags.Tank1Bullet });
        }, pooledAmount, willGrow));

    private static NewObjectPoolerScript Pools => NewObjectPoolerScript.current!;

    [Fact]
    public void Filling_makes_pooled_amount_idle_copies_of_each_template_in_its_own_list()
    {
        using var rig = Rig(pooledAmount: 3);
        rig.Start();

        // The fixed count keeps the loop from passing on too few lists if reflection finds less
        // than expected. It has to change when a pool is added or removed.
        Assert.Equal(15, ListFields.Length);
        for (int i = 0; i < ListFields.Length; i++)
        {
            var members = (List<SceneObject>)ListFields[i].GetValue(Pools)!;
            Assert.Equal(3, members.Count);
            Assert.All(members, m => Assert.Equal((TemplateFields[i].Name, false, false), (m.Name, m.ActiveSelf, m.IsTemplate)));
        }
        Assert.Empty(rig.Sink.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_pool_without_its_template_is_named_in_a_warning_and_stays_empty()
    {
        // Growth is allowed here, so the null result below shows that a pool without a template
        // cannot grow its way out of being empty.
        using var rig = Rig(pooledAmount: 2, leaveOut: nameof(NewObjectPoolerScript.PlayerAircraft1Bullet));
        rig.Start();

        Assert.Equal([NewObjectPoolerScript.NoTemplateWarning + "PA1"], rig.Sink.Messages(LogLevel.Warning));
        Assert.Empty(Pools.PlayerAircraft1Bullets);
        Assert.Null(Pools.AmmoReturn("PA1"));
    }

    [Theory]
    [InlineData("T1", nameof(NewObjectPoolerScript.Bullet))]
    [InlineData("T4", nameof(NewObjectPoolerScript.Tank4Bullet))]
    [InlineData("C1", nameof(NewObjectPoolerScript.Cannon1Shell))]
    [InlineData("C3", nameof(NewObjectPoolerScript.Cannon3Shell))]
    [InlineData("PT1", nameof(NewObjectPoolerScript.PlayerTank1Bullet))]
    [InlineData("PT4", nameof(NewObjectPoolerScript.PlayerTank4Bullet))]
    [InlineData("PC2", nameof(NewObjectPoolerScript.PlayerCannon2Shell))]
    [InlineData("PA1", nameof(NewObjectPoolerScript.PlayerAircraft1Bullet))]
    public void A_code_selects_its_own_pool(string code, string template)
    {
        // One member per pool is enough, as only the name of the object handed back matters.
        using var rig = Rig(pooledAmount: 1);
        rig.Start();

        Assert.Equal(template, Pools.AmmoReturn(code)!.Name);
    }

    [Fact]
    public void A_pool_whose_members_are_all_busy_grows_by_an_active_copy_when_allowed()
    {
        using var rig = Rig(pooledAmount: 3);
        rig.Start();
        // This is a snapshot, because the pool's own list gains a fourth entry during the loop and
        // could no longer serve as the list of first members.
        var members = Pools.PlayerTank1Bullets.ToList();

        var handed = new List<SceneObject>();
        for (int i = 0; i < 4; i++)
        {
            var m = Pools.AmmoReturn("PT1")!;
            handed.Add(m);
            // Activation is what makes a member busy. Without it each pass would get the same
            // first member again and the pool would never need to grow.
            m.SetActive(true);
        }

        // The first three come out in list order, and the fourth is a new copy appended at index
        // 3.
        Assert.Equal(members, handed.Take(3));
        Assert.DoesNotContain(handed[3], members);
        Assert.Equal(4, Pools.PlayerTank1Bullets.Count);
        Assert.Same(handed[3], Pools.PlayerTank1Bullets[3]);
    }

    [Fact]
    public void A_grown_member_is_active_as_soon_as_it_exists_and_an_empty_pool_fills_by_growth_alone()
    {
        using var rig = Rig(pooledAmount: 0);
        rig.Start();
        Assert.Empty(Pools.PlayerCannon1Shells);

        var first = Pools.AmmoReturn("PC1")!;

        // Members made by filling wait inactive, but a grown one is already active when the caller
        // gets it, before any SetActive call.
        Assert.True(first.ActiveSelf);
        Assert.Equal([first], Pools.PlayerCannon1Shells);
    }

    [Fact]
    public void A_pool_that_may_not_grow_gives_nothing_when_all_are_busy()
    {
        using var rig = Rig(pooledAmount: 2, willGrow: false);
        rig.Start();
        foreach (var m in Pools.PlayerTank1Bullets) m.SetActive(true);

        Assert.Null(Pools.AmmoReturn("PT1"));
        Assert.Equal(2, Pools.PlayerTank1Bullets.Count);
    }

    [Fact]
    public void The_first_idle_member_comes_back_unchanged_and_twice_without_activation()
    {
        using var rig = Rig(pooledAmount: 3);
        rig.Start();
        // This is the pool's live list, not a copy.
        var members = Pools.Tank2Bullets;
        foreach (var m in members) m.SetActive(true);
        // The third member is freed before the second, so getting the second back shows that list
        // order decides, not the order of release.
        members[2].SetActive(false);
        members[1].SetActive(false);
        members[1].Transform.Position = new(5, 6, 0);

        var first = Pools.AmmoReturn("T2");
        var again = Pools.AmmoReturn("T2");

        Assert.Same(members[1], first);
        Assert.Same(first, again);
        Assert.False(first!.ActiveSelf);
        // The pool does not reset what it hands out: the old position is still there and placing
        // the member is up to the caller.
        Assert.Equal(new(5, 6, 0), first.Transform.Position);
    }

    [Theory]
    [InlineData("pt1")]
    [InlineData("")]
    [InlineData("X")]
    [InlineData("PT1 ")]
    public void An_unknown_code_gives_nothing_and_logs_nothing(string code)
    {
        using var rig = Rig(pooledAmount: 1);
        rig.Start();
        // Messages from filling the pools are cleared, so that the check on Entries covers the
        // lookup alone.
        rig.Sink.Clear();
        // Growth is allowed, so an unchanged object count shows that an unknown code creates
        // nothing. Codes match exactly: lower case or a trailing space is enough to miss.
        int objects = rig.Scene.Objects.Count;

        Assert.Null(Pools.AmmoReturn(code));
        Assert.Empty(rig.Sink.Entries);
        Assert.Equal(objects, rig.Scene.Objects.Count);
    }

    [Fact]
    public void A_destroyed_member_is_dropped_and_never_handed_out_and_the_pool_grows_as_usual()
    {
        using var rig = Rig(pooledAmount: 2);
        rig.Start();
        var members = Pools.Cannon2Shells.ToList();
        rig.Scene.Destroy(members[0]);
        // The frame lets the destruction take effect before the pool is asked again.
        rig.Frames(1);

        var handed = Pools.AmmoReturn("C2")!;
        Assert.Same(members[1], handed);
        // The list goes from two members to the survivor alone, and once that is busy the next
        // request appends a grown copy behind it.
        Assert.Equal([members[1]], Pools.Cannon2Shells);

        handed.SetActive(true);
        var grown = Pools.AmmoReturn("C2")!;
        Assert.DoesNotContain(grown, members);
        Assert.Equal([members[1], grown], Pools.Cannon2Shells);
    }

    [Fact]
    public void A_pool_that_may_not_grow_gives_nothing_once_its_members_are_destroyed()
    {
        using var rig = Rig(pooledAmount: 1, willGrow: false);
        rig.Start();
        // The only member is destroyed, so with growth off nothing is left to hand out, and the
        // dead entry must not stay in the list.
        rig.Scene.Destroy(Pools.Cannon2Shells[0]);
        rig.Frames(1);

        Assert.Null(Pools.AmmoReturn("C2"));
        Assert.Empty(Pools.Cannon2Shells);
    }

    [Fact]
    public void The_single_enemy_pool_follows_the_same_rules()
    {
        // The build callback assigns this while the rig is being constructed, so it is set before
        // the first frame.
        EnemyNewObjectPoolerScript? pool = null;
        using var rig = new BattleRig((_, scene) =>
        {
            pool = scene.CreateObject("EnemyPool").AddComponent<EnemyNewObjectPoolerScript>();
            pool.Bullet = new SceneObject("EnemyBullet");
            pool.pooledAmount = 2;
        });
        rig.Start();
        Assert.Same(pool, EnemyNewObjectPoolerScript.current);
        Assert.All(pool!.Tank1Bullets, m => Assert.False(m.ActiveSelf));

        var handed = new List<SceneObject>();
        // Two requests use up the filled members and the third makes the pool grow, so the list
        // ends with the same three objects in the order they were handed out.
        for (int i = 0; i < 3; i++)
        {
            handed.Add(pool.Tank1BulletReturn()!);
            handed[i].SetActive(true);
        }

        Assert.Equal(pool.Tank1Bullets, handed);
        Assert.Equal(3, handed.Distinct().Count());
        // Growth is switched off after the pool has filled and grown, and the next request already
        // obeys it: all three members are busy, so the result is null.
        pool.willGrow = false;
        Assert.Null(pool.Tank1BulletReturn());
    }
}
