/*
 * Compares the two forms of FindObjectsOfType: one fills a list the caller owns and can be
 * repeated without allocating, the other returns a result that stays fixed while the scene
 * changes. Both are expected to skip inactive and doomed objects.
 */
using System.Numerics;

namespace BunkerDuel.Engine.Tests;

public sealed class FindIntoListTests
{
    [Fact]
    public void Filling_a_list_finds_what_the_enumerating_search_finds_and_allocates_nothing_once_warm()
    {
        var game = TestGames.Start(scene =>
        {
            var a = scene.CreateObject("A");
            a.AddComponent<Probe>().Label = "1";
            a.AddComponent<Probe>().Label = "2";
            var off = scene.CreateObject("Off");
            off.AddComponent<Probe>();
            off.CreateChild("UnderOff").AddComponent<Probe>();
            off.SetActive(false);
            scene.CreateObject("Gone").AddComponent<Probe>();
            scene.CreateObject("B").AddComponent<Probe>();
        });
        var scene = game.Current();
        // No frame runs afterwards, so the object is only marked to go, yet both searches must
        // already leave it out.
        scene.Destroy(scene.Objects.First(o => o.Name == "Gone"));
        var found = new List<Probe> { new() }; // whatever was in the list before goes

        // The first calls let the list grow and one-time set-up happen, so the measured call shows
        // the steady cost alone.
        scene.FindObjectsOfType(found);
        scene.FindObjectsOfType(found);
        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.FindObjectsOfType(found);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(scene.FindObjectsOfType<Probe>(), found);
        // Both probes of A count, in the order they were added. The child of Off is missing
        // although it was never switched off itself, because its parent is.
        Assert.Equal(["A1", "A2", "B"], found.Select(p => p.Object.Name + p.Label));
        Assert.Equal(0, allocated);
    }

    // The search is taken when it is called: a loop over it may make or destroy objects of the type it looks for.
    [Fact]
    public void The_enumerating_search_is_a_snapshot_that_a_loop_may_instantiate_into()
    {
        var template = new SceneObject("copy");
        template.AddComponent<Probe>();
        var game = TestGames.Start(scene =>
        {
            scene.CreateObject("A").AddComponent<Probe>();
            scene.CreateObject("B").AddComponent<Probe>();
        });
        var scene = game.Current();

        var found = scene.FindObjectsOfType<Probe>();
        foreach (var probe in found)
        {
            // A lazy search would meet these copies inside the loop and could go on without end.
            scene.Instantiate(template, Vector3.Zero);
            scene.Destroy(probe.Object);
        }

        Assert.Equal(["A", "B"], found.Select(p => p.Object.Name));
        Assert.Equal(["copy", "copy"], scene.FindObjectsOfType<Probe>().Select(p => p.Object.Name));
    }
}
