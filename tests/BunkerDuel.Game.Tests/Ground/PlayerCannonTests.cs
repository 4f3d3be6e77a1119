/*
 * Spawns player cannons in a simulated battle and checks where their speed, health and mass come
 * from, how they roll, how they ram and how they die. Template builds a cannon by number, with 0
 * for the bare base class, and Deploy spawns a copy and runs one frame so that its values are
 * loaded. Tests that need a level set it in the store before starting the rig. Deaths are read
 * from the battle report and from the effect objects left in the scene.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Ground.Player;
using BunkerDuel.Game.Tests.Battle;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Ground;

public sealed class PlayerCannonTests
{
    /// <summary>
    /// Each case needs its own out variable because the kinds differ in type; the shared base
    /// reference then lets one block wire them all.
    /// </summary>
    private static SceneObject Template(int kind)
    {
        SceneObject o;
        PlayerRootCannons cannon;
        switch (kind)
        {
            case 1: o = GroundKit.Unit<PlayerCannon1>("Cannon", out var c1); cannon = c1; break;
            case 2: o = GroundKit.Unit<PlayerCannon2>("Cannon", out var c2); cannon = c2; break;
            case 3: o = GroundKit.Unit<PlayerCannon3>("Cannon", out var c3); cannon = c3; break;
            default: o = GroundKit.Unit<PlayerRootCannons>("Cannon", out var bare); cannon = bare; break;
        }
        cannon.OnDestroyEffect = GroundKit.Marker("CannonEffect");
        cannon.PlayerWeaponHealthBar = GroundKit.Bar(o);
        return o;
    }

    private static PlayerRootCannons Deploy(BattleRig rig, int kind, Vector3 at = default)
    {
        var unit = rig.Spawn(Template(kind), at);
        rig.Frames(1);
        return unit.GetComponent<PlayerRootCannons>()!;
    }

    [Theory]
    [InlineData(1, 1, 15f, 0.4f, 20f)]
    [InlineData(2, 2, 30f, 0.9f, 24f)]
    [InlineData(3, 1, 20f, 0.9f, 24f)]
    [InlineData(3, 3, 40f, 1.25f, 30f)]
    public void A_kind_takes_speed_health_and_mass_from_its_own_sliders(int kind, int level, float health, float speed, float mass)
    {
        using var rig = new BattleRig();
        // All three cannons get the same level, so the rows differ only in which kind's sliders
        // are read.
        rig.Store.Cannon1Level = rig.Store.Cannon2Level = rig.Store.Cannon3Level = level;
        rig.Start();
        rig.Sink.Clear();

        var cannon = Deploy(rig, kind);

        Assert.Equal(kind, cannon.CannonNumber);
        Assert.Equal(level, cannon.CannonLevel);
        Assert.Equal(speed, cannon.CannonSpeed);
        Assert.Equal(health, cannon.PlayerCannonHealth);
        Assert.Equal(health, cannon.PlayerWeaponHealth);
        Assert.Equal(mass, cannon.GetComponent<Rigidbody2D>()!.Mass);
        Assert.Empty(rig.Sink.Entries);
    }

    [Fact]
    public void A_bare_base_says_so_at_info_level_and_keeps_speed_and_health_zero()
    {
        using var rig = new BattleRig();
        rig.Start();
        rig.Sink.Clear();
        var cannon = Deploy(rig, 0);

        Assert.Equal(PlayerRootCannons.BadNumberMessage, Assert.Single(rig.Infos));
        Assert.Equal(0f, cannon.CannonSpeed);
        Assert.Equal(0f, cannon.PlayerWeaponHealth);
        Assert.NotNull(cannon.rb);
    }

    [Fact]
    public void Death_by_damage_leaves_no_effect_and_the_ground_leaves_one()
    {
        using var rig = new BattleRig((_, scene) =>
            GroundKit.Box(scene, "Terrain", new Vector3(0, -1, 0), new Vector2(40, 1), trigger: true, Tags.Ground));
        rig.Start();
        var shot = Deploy(rig, 1, new Vector3(0, 5, 0));
        // PlayerCannon1 has 15 health at level 1, so 3.75 is a quarter and leaves the bar at 0.75.
        shot.Damage(3.75f);
        Assert.Equal(new Vector3(0.75f, 1, 1), GroundKit.Bar(shot.Object).Transform.LocalScale);
        // Brings the health to exactly zero, which must already kill. The extra hit before the
        // next frame must not add a second loss to the report.
        shot.Damage(11.25f);
        shot.Damage(1f);
        rig.Frames(1);
        Assert.True(shot.Object.IsDestroyed);
        Assert.Empty(rig.Named("CannonEffect"));

        // Spawned without Deploy, since this cannon is expected to be destroyed during the frames
        // that follow.
        var grounded = rig.Spawn(Template(2), new Vector3(0, -0.4f, 0));
        rig.Frames(5);
        Assert.True(grounded.IsDestroyed);
        Assert.Single(rig.Named("CannonEffect"));

        var lost = rig.Report!.Destroyed(BattleSide.Player);
        Assert.Equal(1, lost["PlayerCannon1"]);
        Assert.Equal(1, lost["PlayerCannon2"]);
    }

    [Fact]
    public void A_cannon_rams_with_its_full_health_and_rolls_along_plus_x()
    {
        DamageLog? target = null;
        using var rig = new BattleRig((_, scene) =>
            target = GroundKit.Box(scene, "Target", new Vector3(8, 0, 0), new Vector2(1, 1), trigger: false).AddComponent<DamageLog>());
        rig.Start();
        var cannon = Deploy(rig, 3);
        // Kind 3 has 20 health at level 1, so 5 remain, yet the ram below must strike with 20.
        cannon.Damage(15f);
        float x = cannon.Transform.Position.X;
        rig.Frames(60);
        // Sixty frames are one second, so the cannon gains its speed of 0.9 in x.
        Assert.Equal(x + 60 * BattleRig.FrameSeconds * 0.9f, cannon.Transform.Position.X, 4);

        cannon.Transform.Position = new Vector3(7.5f, 0, 0);
        rig.Frames(5);

        Assert.Equal([20f], target!.Hits);
    }
}
