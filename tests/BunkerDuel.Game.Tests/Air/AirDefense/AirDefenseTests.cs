/*
 * Covers the homing missile that carries its target in its own Aircraft field, so a plain
 * BattleRig without stations is enough.
 */
using System.Numerics;
using BunkerDuel.Game.Tests.Battle;
using BunkerDuel.Game.Tests.Progress;

using HomingMissile = BunkerDuel.Game.Air.AirDefense.AirDefense;

namespace BunkerDuel.Game.Tests.Air.AirDefense;

public sealed class AirDefenseTests
{
    [Fact]
    public void Asking_for_the_instance_while_there_is_none_logs_it()
    {
        using var rig = new BattleRig();
        rig.Start();

        Assert.Null(HomingMissile.InstanceFor(rig.Hud!));
        Assert.Equal(["AirDefence is Null!"], rig.Errors);

        // The template made here is not taken for the instance: the spawned missile is, and
        // finding it adds no second error.
        var missile = rig.Spawn(AirDefenseField.Missile("AirDefense"), Vector3.Zero);
        Assert.Same(missile.GetComponent<HomingMissile>(), HomingMissile.InstanceFor(rig.Hud!));
        Assert.Single(rig.Errors);
    }

    [Theory]
    [InlineData(Tags.Aircraft, "Mission Acomplished!")]
    [InlineData(Tags.EnemyAircraft, "")]
    public void It_flies_at_its_aircraft_and_ends_only_on_an_object_tagged_Aircraft(string tag, string header)
    {
        using var rig = new BattleRig();
        var bogey = rig.Scene.CreateObject("Bogey").At(new Vector3(0, 4, 0));
        bogey.Tag = tag;
        bogey.Circle(0.4f, trigger: false);
        var template = AirDefenseField.Missile("AirDefense");
        // Set on the template before the spawn, so the missile has its target from its first tick;
        // without one it would remove itself.
        template.GetComponent<HomingMissile>()!.Aircraft = bogey;
        var missile = rig.Spawn(template, Vector3.Zero);
        rig.Seconds(1);

        Assert.Equal(header, rig.Hud!.InfoHeaderText!.Value);
        // With the other tag the missile gets no credit for reaching its target and has to last
        // the whole second.
        Assert.Equal(header != "", missile.IsDestroyed);
        Assert.False(bogey.IsDestroyed);
    }
}
