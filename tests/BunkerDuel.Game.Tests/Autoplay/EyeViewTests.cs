using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Game.Air.EnemyAircraft;
using BunkerDuel.Game.Air.Missiles;
using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Tests.Air;
using BunkerDuel.Game.Tests.Battle;

namespace BunkerDuel.Game.Tests.Autoplay;

/// <summary>What a person's pilot sees of a field, against what the built-in pilot reads of the same one.</summary>
public sealed class EyeViewTests
{
    private static BattleRig Rig()
    {
        var rig = new BattleRig();
        rig.Start();
        // The battle's camera: at the design size it shows x from -15.1 to 15.1.
        var camera = rig.Scene.CreateObject("Camera").AddComponent<CameraView>();
        camera.Height = 17;
        camera.MinWidth = 27.5f;
        camera.Transform.Position = new Vector3(0, 5, 0);
        return rig;
    }

    // Whether the guns can stop a missile, the eye has from the warnings alone; the game's own reading, from the missile.
    // One the warnings do not point at will not reach the fighter: the eye leaves it be.
    [Theory]
    [InlineData("a missile that can be damaged, not warned", false, null, "none", "Homing")]
    [InlineData("one that can be damaged, head-on: the warning says the guns stop it", false, true, "Homing", "Homing")]
    [InlineData("one that can be damaged, from behind: the warning says the guns cannot stop it", false, false, "Unstoppable", "Homing")]
    [InlineData("one that takes no damage, not warned", true, null, "none", "Unstoppable")]
    [InlineData("one that takes no damage, warned", true, false, "Unstoppable", "Unstoppable")]
    public void A_person_knows_whether_the_guns_stop_a_missile_only_from_the_warnings(string missile, bool undamageable, bool? warning,
        string seen, string read)
    {
        using var rig = Rig();
        var o = rig.Spawn(undamageable ? AirKit.Missile<E_ATA_EA3_Missile>() : AirKit.Missile<E_ATA_EA1_Missile>(), new Vector3(2, 7, 0));

        var eye = new EyeView().Look(rig.Scene, 0, m => m == o ? warning : null);
        var game = new FieldView().Read(rig.Scene);

        var kinds = (eye.Threats.SingleOrDefault() is { Kind: var kind } && eye.Threats.Count > 0 ? kind.ToString() : "none",
            game.Threats.Single().Kind.ToString());
        Assert.True(kinds == (seen, read), $"{missile}: seen {kinds.Item1}, read {kinds.Item2}");
    }

    [Fact]
    public void It_sees_only_what_is_in_view_and_its_motion_from_one_look_to_the_next()
    {
        using var rig = Rig();
        var near = rig.Spawn(AirKit.Missile<E_ATA_EA1_Missile>(), new Vector3(2, 7, 0));
        rig.Spawn(AirKit.Missile<E_ATA_EA1_Missile>(), new Vector3(16, 7, 0));
        rig.Spawn(AirKit.Bullet<Bullet_EnemyAircraft1>("EnemyBullet"), new Vector3(4, 6, 0));
        var eye = new EyeView();

        var first = eye.Look(rig.Scene, 0, _ => true).Threats.ToList();
        near.Transform.Position = new Vector3(1, 7.5f, 0);
        var second = eye.Look(rig.Scene, 0.2, _ => true).Threats.ToList();

        // The one beyond the right edge is not seen; the bullet's streak shows its way at once, a missile's needs two looks.
        Assert.Equal([new Vector2(-Bullet_EnemyAircraft1.StartSpeed, 0), Vector2.Zero], first.Select(t => t.Velocity));
        var missile = second.Single(t => t.Kind == ThreatKind.Homing);
        Assert.Equal(new Vector2(1, 7.5f), missile.Position);
        Assert.Equal(-5f, missile.Velocity.X, 3);
        Assert.Equal(2.5f, missile.Velocity.Y, 3);
    }
}
