/*
 * Follows the space craft through its drift, its firing and bombing rhythm, its destruction and
 * its collisions, each in a BattleRig of its own. Template builds the craft with bare objects as
 * bullet, bomb and wreck, so the tests can find and count what it creates by name. Expected times
 * are derived from counted frames, and AssertNear allows for the one-frame grain of that clock.
 */
using BunkerDuel.Game.Sound;
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Tests.Battle;
using BunkerDuel.Game.Tests.Progress;

// In this folder's namespace the bare name would be the folder.
using Craft = BunkerDuel.Game.Air.SpaceCraft.SpaceCraft;

namespace BunkerDuel.Game.Tests.Air.SpaceCraft;

public sealed class SpaceCraftTests
{
    private static readonly Vector3 SpawnAt = new(10, 6, 0);
    /// <summary>
    /// The two rotations differ so that a bomb's own rotation tells which point dropped it.
    /// </summary>
    private const float BombPointA = 10f;
    private const float BombPointB = 20f;

    // A craft as the spawner creates it, with template values its start must replace.
    private static SceneObject Template()
    {
        var craft = new SceneObject("SpaceCraft");
        craft.Body(BodyKind.Kinematic);
        craft.Circle(1f, trigger: true);
        var unit = craft.AddComponent<Craft>();
        unit.HealthBar = craft.CreateChild("HealthBar", new Vector3(0, 1.5f, 0));
        var a = craft.CreateChild("BombPointA", new Vector3(-0.5f, -1, 0));
        a.Transform.LocalRotation = BombPointA;
        var b = craft.CreateChild("BombPointB", new Vector3(0.5f, -1, 0));
        b.Transform.LocalRotation = BombPointB;
        unit.BombSpawner = [a, b];
        unit.BulletSpawner = [craft.CreateChild("MuzzleA", new Vector3(-1, 0, 0)), craft.CreateChild("MuzzleB", new Vector3(-1, 0.3f, 0))];
        unit.OnDestroyEffect = new SceneObject("CraftWreck");
        unit.SpaceCraft_Bullet = new SceneObject("CraftBullet");
        unit.SpaceCraft_Bomb = new SceneObject("CraftBomb");
        // The tests expect 1000 health and a drift of 0.5 units per second, so a 5 or a 9 that
        // outlives the start makes them fail.
        unit.SpaceCraft_Health = 5;
        unit.FullHealth = 5;
        unit.SpaceCraft_Speed = 9;
        unit.FT = 0;
        unit.BT = 0;
        return craft;
    }

    /// <summary>
    /// Events are noticed only at the end of a frame, so a time may be off by one frame; the small
    /// extra absorbs rounding.
    /// </summary>
    private static void AssertNear(double expected, double actual, string what) =>
        Assert.True(Math.Abs(expected - actual) <= BattleRig.FrameSeconds + 1e-4, $"{what}: expected about {expected:0.000} s, was {actual:0.000} s");

    [Fact]
    public void It_drifts_left_fires_every_three_tenths_and_bombs_in_pairs_five_seconds_apart()
    {
        using var rig = new BattleRig();
        var craft = rig.Spawn(Template(), SpawnAt);
        var bombs = new List<(double At, float Rotation)>();
        var volleys = new List<double>();
        int bullets = 0;
        for (int frame = 1; frame <= 16 * 60; frame++)
        {
            rig.Frames(1);
            double at = frame * (double)BattleRig.FrameSeconds;
            // Skipping the bombs already listed leaves the new ones. This works because the bare
            // bomb objects have no component that could remove them, so the count only grows.
            foreach (var bomb in rig.Named("CraftBomb").Skip(bombs.Count)) bombs.Add((at, bomb.Transform.Rotation));
            int nowBullets = rig.Named("CraftBullet").Count();
            if (nowBullets > bullets) volleys.Add(at);
            Assert.True(nowBullets - bullets is 0 or 2, "one bullet per muzzle per volley");
            bullets = nowBullets;
        }

        Assert.Equal(new Vector2(-0.5f, 0), craft.GetComponent<Rigidbody2D>()!.Velocity);
        // 16 s at 0.5 units per second makes 8 units to the left.
        Assert.Equal(SpawnAt.X - 8f, craft.Transform.Position.X, 1);
        Assert.Equal([BombPointA, BombPointB, BombPointA, BombPointB], bombs.Select(b => b.Rotation));
        // The bombs are due at about 9.9, 10.05, 14.95 and 15.1 s. A third pair would fall near 20
        // s, after the run has ended, which is why exactly four are expected.
        AssertNear(9.9, bombs[0].At, "first bomb");
        AssertNear(0.15, bombs[1].At - bombs[0].At, "second bomb after the first");
        AssertNear(4.9, bombs[2].At - bombs[1].At, "next pair after the second bomb");
        AssertNear(0.15, bombs[3].At - bombs[2].At, "second bomb of the next pair");
        AssertNear(0.4, volleys[0], "first volley");
        for (int i = 1; i < volleys.Count; i++) AssertNear(0.3, volleys[i] - volleys[i - 1], "volley " + i);
        // Only bullets count as enemy shots in the report; the four bombs are left out.
        Assert.Equal(bullets, rig.Report!.Shots(BattleSide.Enemy));
    }

    [Fact]
    public void It_survives_999_damage_and_the_next_point_destroys_it_once_for_20000()
    {
        using var rig = new BattleRig();
        var craft = rig.Spawn(Template(), SpawnAt);
        rig.Start();
        var unit = craft.GetComponent<Craft>()!;
        var bar = rig.Named("HealthBar").Single();

        // 500 + 499 leaves 1 of 1000 health, so the bar shrinks to 0.001 of its width and no score
        // is paid yet.
        unit.Damage(500);
        unit.Damage(499);
        rig.Frames(1);
        Assert.False(craft.IsDestroyed);
        Assert.Equal(new Vector3(0.001f, 1, 1), bar.Transform.LocalScale);
        Assert.Equal(new Vector3(0.001f, 1, 1), unit.HealthBarValue);
        Assert.Equal(0f, rig.Store.ZAzuz);

        unit.Damage(1);
        // This hit lands in the same frame as the fatal one and must not bring a second wreck,
        // reward or blast.
        unit.Damage(50);
        var at = craft.Transform.Position;
        rig.Frames(1);

        Assert.True(craft.IsDestroyed);
        Assert.Equal(at, rig.Named("CraftWreck").Single().Transform.Position);
        Assert.Equal(20000f, rig.Store.ZAzuz);
        Assert.Equal(20000f, rig.Store._UZazuz);
        Assert.Equal(20000f, rig.Hud!.CurrentScore);
        Assert.Equal(1, rig.Report!.Destroyed(BattleSide.Enemy)["SpaceCraft"]);
        // The craft enters the battle report but does not add to the count of destroyed aircraft.
        Assert.Equal(0, rig.Rewards!.destroyedAircraft_Counter);
        Assert.Equal(1, Sounds.Played(SoundNames.Blast));
    }

    [Fact]
    public void What_it_drifts_into_takes_its_full_health_however_damaged_it_is()
    {
        DamageDummy? dummy = null;
        using var rig = new BattleRig((r, scene) =>
        {
            // The radii 1 and 0.25 add up to 1.25, so a distance of 1.6 leaves a gap of 0.35. At
            // 0.5 units per second it closes after 0.7 s, between the check at 0.5 s and the one
            // at 1.5 s.
            var o = scene.CreateObject("Balloon").At(SpawnAt - new Vector3(1.6f, 0, 0));
            o.Circle(0.25f, trigger: false);
            dummy = o.AddComponent<DamageDummy>();
        });
        var craft = rig.Spawn(Template(), SpawnAt);
        rig.Start();
        craft.GetComponent<Craft>()!.Damage(400);
        rig.Seconds(0.5);
        Assert.Empty(dummy!.Hits);

        rig.Seconds(1);

        // The craft has 600 health left at this point, yet it deals its full 1000, and just once.
        Assert.Equal([1000f], dummy.Hits);
    }
}
