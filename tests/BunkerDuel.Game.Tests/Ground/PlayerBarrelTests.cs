/*
 * Checks the barrels of the player's tanks and cannons: the numbers each kind takes at each level,
 * the frames on which it fires, how shots leave the muzzles and what happens when a pool has
 * nothing to give. Rig prepares a battle with seven projectile pools and one level for all
 * weapons, but leaves starting it to the test. TankBarrel and CannonBarrel spawn a barrel and run
 * its first frame; the timing tests spawn their own, so that ShotFrames can count from that first
 * frame. The pools are reached through the static NewObjectPoolerScript.current, which some tests
 * use to prepare shells before a barrel fires.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Ground.Ammunition;
using BunkerDuel.Game.Ground.Player;
using BunkerDuel.Game.Tests.Battle;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Ground;

public sealed class PlayerBarrelTests
{
    // Every tank and cannon at the level, with the pools of the player's seven barrels.
    private static BattleRig Rig(int level, int pooledAmount = 1, bool willGrow = true)
    {
        // By default each pool holds one projectile and may grow. Tests that need a pool to run
        // dry pass willGrow as false.
        var rig = new BattleRig((_, scene) =>
            GroundKit.Pooler(scene, p =>
            {
                p.PlayerTank1Bullet = GroundKit.Projectile<PlayerTank1Bullet>("PT1Bullet");
                p.PlayerTank2Bullet = GroundKit.Projectile<PlayerTank2Bullet>("PT2Bullet");
                p.PlayerTank3Bullet = GroundKit.Projectile<PlayerTank3Bullet>("PT3Bullet");
                p.PlayerTank4Bullet = GroundKit.Projectile<PlayerTank4Bullet>("PT4Bullet");
                p.PlayerCannon1Shell = GroundKit.Projectile<PlayerCannon1Shell>("PC1Shell");
                p.PlayerCannon2Shell = GroundKit.Projectile<PlayerCannon2Shell>("PC2Shell");
                p.PlayerCannon3Shell = GroundKit.Projectile<PlayerCannon3Shell>("PC3Shell");
            }, pooledAmount, willGrow));
        var store = rig.Store;
        store.Tank1Level = store.Tank2Level = store.Tank3Level = store.Tank4Level = level;
        store.Cannon1Level = store.Cannon2Level = store.Cannon3Level = level;
        // Returned before Start, so the levels are already in the store when the battle begins.
        return rig;
    }

    private static PlayerRootBarrels TankBarrel(BattleRig rig, string kind, int muzzles = 1)
    {
        var o = new SceneObject(kind);
        PlayerRootBarrels barrel = kind switch
        {
            "Barrel" => o.AddComponent<Barrel>(),
            "PlayerTank2Barrel" => o.AddComponent<PlayerTank2Barrel>(),
            "PlayerTank3Barrel" => o.AddComponent<PlayerTank3Barrel>(),
            _ => o.AddComponent<PlayerTank4Barrel>(),
        };
        // The muzzles sit at x = 1, each 0.1 higher than the last, so every one lies in a slightly
        // different direction from the barrel and a volley can be checked shot by shot.
        barrel.spawner = Enumerable.Range(0, muzzles).Select(i => (SceneObject?)o.CreateChild("Muzzle" + i, new Vector3(1, 0.1f * i, 0))).ToArray();
        var copy = rig.Spawn(o, new Vector3(0, 10, 0));
        rig.Frames(1);
        // The component comes from the spawned copy. The one added above belongs to the template,
        // which never runs in the scene.
        return copy.GetComponent<PlayerRootBarrels>()!;
    }

    /// <summary>
    /// Works as TankBarrel does, except that a cannon barrel's spawner is a single muzzle and not
    /// an array.
    /// </summary>
    private static PlayerRootCannonBarrels CannonBarrel(BattleRig rig, string kind)
    {
        var o = new SceneObject(kind);
        PlayerRootCannonBarrels barrel = kind switch
        {
            "PlayerCannon1Barrel" => o.AddComponent<PlayerCannon1Barrel>(),
            "PlayerCannon2Barrel" => o.AddComponent<PlayerCannon2Barrel>(),
            _ => o.AddComponent<PlayerCannon3Barrel>(),
        };
        barrel.spawner = o.CreateChild("Muzzle", new Vector3(1, 0, 0));
        var copy = rig.Spawn(o, new Vector3(0, 10, 0));
        rig.Frames(1);
        return copy.GetComponent<PlayerRootCannonBarrels>()!;
    }

    /// <summary>
    /// The expected timings are written as the divisions that yield them, so level 2 of Barrel is
    /// 0.3 / 1.2 = 0.25 s between tilts or shots as the column says. The last column is the info
    /// message: kinds 2 to 4 log "Barrel1" at level 1, the rest log nothing.
    /// </summary>
    [Theory]
    [InlineData("Barrel", 1, "PT1", 0.3f, 1.5f, -0.05f, 7.5f, null)]
    [InlineData("Barrel", 2, "PT1", 0.3f / 1.2f, 1.5f / 1.2f, -0.05f, 9f, null)]
    [InlineData("Barrel", 3, "PT1", 0.3f / 1.02f, 1.0f, -0.05f, 10.5f, null)]
    [InlineData("PlayerTank2Barrel", 1, "PT2", 0.3f, 1.2f, -0.5f, 9f, "Barrel1")]
    [InlineData("PlayerTank2Barrel", 2, "PT2", 0.3f / 1.1f, 1.2f / 1.2f, -0.5f, 11.25f, null)]
    [InlineData("PlayerTank2Barrel", 3, "PT2", 0.3f / 1.2f, 1.2f / 1.5f, -0.5f, 15f, null)]
    [InlineData("PlayerTank3Barrel", 1, "PT3", 0.3f, 1.2f, -0.75f, 8.25f, "Barrel1")]
    [InlineData("PlayerTank3Barrel", 2, "PT3", 0.3f / 1.1f, 1.2f / 1.2f, -0.75f, 9.75f, null)]
    [InlineData("PlayerTank4Barrel", 1, "PT4", 0.3f, 1.2f, -0.1f, 7.5f, "Barrel1")]
    [InlineData("PlayerTank4Barrel", 3, "PT4", 0.3f / 1.2f, 1.2f / 1.5f, -0.1f, 9f, null)]
    public void A_tank_barrel_takes_its_numbers_from_kind_and_level(
        string kind, int level, string code, float fire, float tilt, float torque, float power, string? message)
    {
        using var rig = Rig(level);
        rig.Start();
        // Drops what starting the battle logged, so the checks below see only the barrel's own
        // messages.
        rig.Sink.Clear();

        var barrel = TankBarrel(rig, kind);

        Assert.Equal((code, level, fire, tilt, torque, power), (barrel.TankAmmoFetcherCode, barrel.TankLevel, barrel.timeForFire,
            barrel.barrelAngleChangeTime, barrel.Torque, barrel.Power));
        // The countdowns FT and BT have already lost one frame, because the helper ran one. Adding
        // it back must give the full times, within a tolerance because the subtraction rounds.
        Assert.Equal((fire, tilt), (barrel.FT + BattleRig.FrameSeconds, barrel.BT + BattleRig.FrameSeconds), FloatPairs);
        Assert.Equal(message is null ? [] : [message], rig.Infos);
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// Treats pairs as equal when both parts differ by less than 0.00001. It has no hash function,
    /// so it suits comparisons but not sets or dictionaries.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> FloatPairs =
        EqualityComparer<(float, float)>.Create((a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-5f && MathF.Abs(a.Item2 - b.Item2) < 1e-5f);

    [Theory]
    [InlineData("PlayerCannon1Barrel", 1, "PC1", 0.75f, 2f, -0.15f, 6f)]
    [InlineData("PlayerCannon1Barrel", 2, "PC1", 0.75f / 1.2f, 2f / 1.2f, -0.15f, 6.75f)]
    [InlineData("PlayerCannon2Barrel", 3, "PC2", 0.7f / 1.3f, 2f / 1.3f, -0.05f, 10.5f)]
    [InlineData("PlayerCannon3Barrel", 1, "PC3", 0.6f, 2f, -0.05f, 9.75f)]
    [InlineData("PlayerCannon3Barrel", 2, "PC3", 0.6f / 1.2f, 2f / 1.2f, -0.05f, 10.5f)]
    public void A_cannon_barrel_takes_its_numbers_from_kind_and_level(
        string kind, int level, string code, float fire, float tilt, float torque, float power)
    {
        using var rig = Rig(level);
        rig.Start();
        rig.Sink.Clear();

        var barrel = CannonBarrel(rig, kind);

        Assert.Equal((code, level, fire, tilt, torque, power), (barrel.CannonAmmoFetcherCode, barrel.CannonLevel, barrel.timeForFire,
            barrel.barrelAngleChangeTime, barrel.Torque, barrel.Power));
        // Entries covers all log levels, so a cannon barrel must stay silent even at level 1,
        // where three of the tank barrels log a message.
        Assert.Empty(rig.Sink.Entries);
    }

    [Fact]
    public void A_bad_level_falls_back_with_the_code_in_the_error()
    {
        // Level 4 has no numbers of its own for either barrel.
        using var rig = Rig(level: 4);
        rig.Start();
        rig.Sink.Clear();

        var tank = TankBarrel(rig, "Barrel");
        var cannon = CannonBarrel(rig, "PlayerCannon2Barrel");

        // The errors appear in the order in which the barrels were spawned, and each names its
        // ammunition code.
        Assert.Equal(["Something went wrong in PT1 Barrel Data Loading!", "Something went wrong in PC2 Barrel Data Loading!"], rig.Errors);
        // A tank barrel falls back to a power of 5, no spin, and 10 s for both times.
        Assert.Equal((5f, 0f, 10f, 10f), (tank.Power, tank.Torque, tank.timeForFire, tank.barrelAngleChangeTime));
        // The cannon keeps its kind's spin and the power its slider shows at the "other" row.
        Assert.Equal((rig.Cannons.Cannon2Power!.Value, -0.05f, 10f, 10f), (cannon.Power, cannon.Torque, cannon.timeForFire, cannon.barrelAngleChangeTime));
    }

    // Frames at 60 per second at which the barrel's shots were counted, over the given number of frames.
    private static List<int> ShotFrames(BattleRig rig, int frames)
    {
        var at = new List<int>();
        // Starts from the current total, so shots fired earlier are not counted. The total covers
        // the whole player side, so the barrel under test should be the only one firing.
        int before = rig.Report!.Shots(BattleSide.Player);
        for (int f = 1; f <= frames; f++)
        {
            rig.Frames(1);
            int now = rig.Report.Shots(BattleSide.Player);
            // Frames are numbered from 1, and a volley from several muzzles in one frame adds a
            // single entry.
            if (now > before) at.Add(f);
            before = now;
        }
        return at;
    }

    [Fact]
    public void A_level_1_tank_barrel_first_fires_about_0_2_s_after_it_starts_then_every_0_2_s()
    {
        using var rig = Rig(level: 1);
        rig.Start();
        // Built by hand because TankBarrel would already have used up the first frame, which
        // belongs to the countdown measured here.
        var o = new SceneObject("PlayerTank2Barrel");
        o.AddComponent<PlayerTank2Barrel>().spawner = [o.CreateChild("Muzzle", new Vector3(1, 0, 0))];
        rig.Spawn(o, new Vector3(0, 10, 0));

        var shots = ShotFrames(rig, 40);

        // The start frame already counts down: 0.3 s less 0.1, at 1/60 s a frame.
        Assert.InRange(shots[0], 12, 13);
        // 0.2 s is exactly 12 frames, so rounding in the countdown decides between the 12th and
        // the 13th.
        Assert.All(shots.Zip(shots.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 12, 13));
        // Three shots fit into 40 frames either way: at 12, 24 and 36, or at the latest at 13, 26
        // and 39.
        Assert.Equal(3, shots.Count);
    }

    [Fact]
    public void A_level_2_cannon_barrel_fires_every_32_frames()
    {
        using var rig = Rig(level: 2);
        rig.Start();
        var o = new SceneObject("PlayerCannon1Barrel");
        o.AddComponent<PlayerCannon1Barrel>().spawner = o.CreateChild("Muzzle", new Vector3(1, 1, 0));
        rig.Spawn(o, new Vector3(0, 10, 0));

        // 0.625 s less 0.1 is 31.5 frames, so each shot waits for the 32nd.
        Assert.Equal([32, 64, 96], ShotFrames(rig, 100));
    }

    [Fact]
    public void A_volley_leaves_each_muzzle_along_barrel_to_muzzle_at_rest_before_its_impulse_until_the_pool_runs_dry()
    {
        // Two shells for three muzzles and no growth, so the third muzzle must go without.
        using var rig = Rig(level: 1, pooledAmount: 2, willGrow: false);
        rig.Start();
        var barrel = TankBarrel(rig, "Barrel", muzzles: 3);
        barrel.Transform.LocalRotation = 25f;
        var pool = NewObjectPoolerScript.current!.PlayerTank1Bullets;
        // Leaves an old velocity on a pooled shell. If it were not cleared before the impulse, the
        // first shot would fly off with -40 in x added to its own speed.
        pool[0].GetComponent<Rigidbody2D>()!.Velocity = new Vector2(-40, 3);
        int shotsBefore = rig.Report!.Shots(BattleSide.Player);

        // Fires at once instead of waiting for the countdown.
        barrel.PlayerTankFire();

        Assert.Equal(2, rig.Report.Shots(BattleSide.Player) - shotsBefore);
        Assert.All(pool, p => Assert.True(p.ActiveSelf));
        for (int i = 0; i < 2; i++)
        {
            var muzzle = barrel.spawner[i]!.Transform;
            var shot = pool[i];
            Assert.Equal(muzzle.Position, shot.Transform.Position);
            Assert.Equal(25f, shot.Transform.Rotation, 4);
            // The direction runs from the barrel to the muzzle, and the speed equals the level 1
            // power. For the first muzzle at 25 degrees that gives about 7.5 * (0.906, 0.423) =
            // (6.80, 3.17).
            var d = Vector3.Normalize(muzzle.Position - barrel.Transform.Position);
            var v = shot.GetComponent<Rigidbody2D>()!.Velocity;
            Assert.Equal(7.5f * d.X, v.X, 4);
            Assert.Equal(7.5f * d.Y, v.Y, 4);
        }

        // The torque acts over the next physics step: clockwise for the table's negative value.
        rig.Frames(3);
        Assert.True(pool[0].GetComponent<Rigidbody2D>()!.AngularVelocity < 0);
    }

    [Fact]
    public void Tilts_stay_within_their_ranges()
    {
        using var rig = Rig(level: 1);
        rig.Start();
        var tank = TankBarrel(rig, "PlayerTank3Barrel");
        var cannon = CannonBarrel(rig, "PlayerCannon3Barrel");
        // A tilt on every frame from now on.
        cannon.barrelAngleChangeTime = cannon.BT = 0f;
        var tankAngles = new List<float>();
        var cannonAngles = new List<float>();
        for (int i = 0; i < 300; i++)
        {
            // The tank barrel is tilted by a direct call and the cannon by its own frame, so each
            // list gains one angle per pass.
            tank.BarrelAngleChanger();
            tankAngles.Add(tank.Transform.LocalRotation);
            rig.Frames(1);
            cannonAngles.Add(cannon.Transform.LocalRotation);
        }

        // Each pair of windows checks two things: no angle leaves the range, 0 to 25 for the tank
        // and 45 to 75 for the cannon, and 300 tilts come within 2 of both ends.
        Assert.InRange(tankAngles.Min(), 0f, 2f);
        Assert.InRange(tankAngles.Max(), 23f, 25f);
        Assert.InRange(cannonAngles.Min(), 45f, 47f);
        Assert.InRange(cannonAngles.Max(), 73f, 75f);
    }

    [Fact]
    public void An_exhausted_cannon_pool_logs_at_each_fire_time_and_launches_nothing()
    {
        using var rig = Rig(level: 1, pooledAmount: 1, willGrow: false);
        rig.Start();
        // Marks the only shell as in use, so the pool has none to hand out and may not add one.
        NewObjectPoolerScript.current!.PlayerCannon2Shells[0].SetActive(true);
        rig.Sink.Clear();
        var o = new SceneObject("PlayerCannon2Barrel");
        o.AddComponent<PlayerCannon2Barrel>().spawner = o.CreateChild("Muzzle", new Vector3(1, 1, 0));
        rig.Spawn(o, new Vector3(0, 10, 0));

        // 0.7 s less 0.1 is 36 frames.
        var shots = ShotFrames(rig, 75);

        Assert.Empty(shots);
        // Fire times fall near frames 36 and 72, so 75 frames must log exactly two errors. The
        // barrel restarts its countdown after a failed shot and does not retry on every frame.
        Assert.Equal([PlayerRootCannonBarrels.NoShellError, PlayerRootCannonBarrels.NoShellError], rig.Errors);
    }
}
