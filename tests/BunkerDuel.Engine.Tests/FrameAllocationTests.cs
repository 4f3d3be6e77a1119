/*
 * Measures that a warmed-up scene with moving bodies, triggers and toggled objects runs its frames
 * without allocating managed memory. The scene is built from Rig helpers, run until its buffers
 * have grown, stripped of its journals, and then measured over 300 frames. A count of trigger
 * enters proves that the measured frames had work to do.
 */
using System.Numerics;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Engine.Tests.Physics;

namespace BunkerDuel.Engine.Tests;

public sealed class FrameAllocationTests
{
    // Walkers cross trigger zones, some turning a barrel or pulsing a radar on a child, and a pooled shell is switched
    // off and on every frame: the busy parts of a battle.
    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var rig = new Rig();
        SceneObject? shell = null;
        var game = TestGames.Start(scene =>
        {
            for (int i = 0; i < 5; i++) rig.Zone(scene, "zone", new Vector2(-8 + 4 * i, 0), new Vector2(1, 3));
            for (int i = 0; i < 10; i++)
            {
                var walker = rig.Walker(scene, "unit", new Vector2(-10 + 2 * i, i % 2), i % 2 == 0 ? 3 : -3);
                var probe = walker.GetComponent<Probe>()!;
                // The hook the rig installed is kept and called from the new one, since assigning
                // EveryFrame replaces it.
                var step = probe.EveryFrame!;
                var barrel = walker.CreateChild("barrel", new Vector3(0.3f, 0.2f, 0));
                var tube = barrel.AddComponent<BoxCollider2D>();
                tube.Size = new Vector2(0.6f, 0.1f);
                tube.IsTrigger = true;
                var radar = walker.CreateChild("radar");
                radar.AddComponent<CircleCollider2D>().IsTrigger = true;
                // Walkers 0, 3, 6 and 9 turn their barrel, 1, 4 and 7 pulse their radar, and the
                // rest do neither.
                bool turns = i % 3 == 0, pulses = i % 3 == 1;
                probe.EveryFrame = p =>
                {
                    step(p);
                    float wave = MathF.Sin((float)p.Time.Time * 3);
                    if (turns) barrel.Transform.LocalRotation = 30 * wave;
                    // The wave runs from -1 to 1, so the scale stays between 0.5 and 2.5 and never
                    // reaches zero.
                    if (pulses) radar.Transform.LocalScale = new Vector3(1.5f + wave, 1.5f + wave, 1);
                    // A walker at 10.05 reappears at about -9.95. Without the factor it would land
                    // outside the limit again and flip back in the next frame.
                    if (MathF.Abs(p.Transform.Position.X) > 10) p.Transform.Position = new Vector3(-p.Transform.Position.X * 0.99f, p.Transform.Position.Y, 0);
                };
            }
            shell = rig.Body(scene, "shell", Vector2.Zero, trigger: true);
            rig.Body(scene, "pool", new Vector2(50, 50)).GetComponent<Probe>()!.EveryFrame = _ =>
            {
                shell.SetActive(false);
                shell.SetActive(true);
            };
        });
        game.Run(600);
        int enters = 0;
        foreach (var probe in game.Current().FindObjectsOfType<Probe>())
        {
            // Journal entries would allocate by themselves and hide what the engine does.
            probe.Journal = null;
            probe.WhenTriggerEnter = (_, _) => enters++;
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Run(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(enters > 100, $"only {enters} trigger enters");
        Assert.Equal(0, allocated);
    }
}
