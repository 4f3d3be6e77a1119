/*
 * Flies a StrikeMissile through a simulated battle and checks what it hits and what it leaves
 * behind. Both tests spawn the same template at x = -10 and then look up scene objects by name to
 * see whether the missile and its burst exist. One scene has a bunker behind an obstacle, the
 * other has no bunker.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Game.Air.StrikeConsole;
using BunkerDuel.Game.Tests.Battle;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Air.StrikeConsole;

public sealed class StrikeMissileTests
{
    private static readonly SceneObject Astra = Template();

    private static SceneObject Template()
    {
        var o = AirKit.Missile<StrikeMissile>();
        var missile = o.GetComponent<StrikeMissile>()!;
        missile.speed = 8f;
        missile.damageValue = 150f;
        return o;
    }

    // Released level, as from the castle's rail, with a damageable right in its way and the bunker beyond it.
    [Fact]
    public void It_passes_over_everything_on_its_way_and_strikes_the_bunker_once()
    {
        Dummy? inTheWay = null, bunker = null;
        using var rig = new BattleRig((_, scene) =>
        {
            inTheWay = AirKit.Dummy(scene, "InTheWay", new Vector2(-4, 4));
            bunker = AirKit.Dummy(scene, "Bunker", new Vector2(8, 4), radius: 1.5f, tag: Tags.EnemyBunker);
        });
        rig.Start();
        rig.Spawn(Astra, new Vector3(-10, 4, 0));
        // The bunker's edge is 18 - 1.5 = 16.5 units away, about 2.1 seconds at speed 8, so five
        // seconds also leave time for a second hit to show.
        rig.Seconds(5);

        Assert.Empty(inTheWay!.Hits);
        Assert.Equal([150f], bunker!.Hits);
        Assert.Empty(rig.Named(nameof(StrikeMissile)));
        Assert.Single(rig.Named(nameof(StrikeMissile) + "Burst"));
    }

    [Fact]
    public void Without_a_bunker_in_play_it_removes_itself_at_once()
    {
        using var rig = new BattleRig();
        rig.Start();
        rig.Spawn(Astra, new Vector3(-10, 4, 0));
        rig.Frames(3);
        Assert.Empty(rig.Named(nameof(StrikeMissile)));
        Assert.Empty(rig.Named(nameof(StrikeMissile) + "Burst"));
    }
}
