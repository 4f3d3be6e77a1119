/*
 * Checks the scene's searches by component type: one fills a caller's list, one returns a
 * sequence, and one gives the first match. The tests cover allocation, changes made to the scene
 * during a loop, and a base class whose kinds are spread over kept, copied, inactive and destroyed
 * objects. Scanned walks all objects as a plain reference for the faster searches. Results leave
 * out inactive and destroyed objects and follow creation order.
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
            // Switching off the parent takes UnderOff out of the search as well, though the child
            // itself is never switched off.
            off.SetActive(false);
            scene.CreateObject("Gone").AddComponent<Probe>();
            scene.CreateObject("B").AddComponent<Probe>();
        });
        var scene = game.Current();
        // No frame runs after this, so the search has to leave the object out while its
        // destruction is still pending.
        scene.Destroy(scene.Objects.First(o => o.Name == "Gone"));
        var found = new List<Probe> { new() }; // whatever was in the list before goes

        // Two fills go unmeasured so that the list has grown to its size before the third is
        // counted.
        scene.FindObjectsOfType(found);
        scene.FindObjectsOfType(found);
        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.FindObjectsOfType(found);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(scene.FindObjectsOfType<Probe>(), found);
        // A's two probes come in the order they were added; B has no label set, so its name stands
        // alone.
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

        // A search that read the scene lazily would meet the copies made in the loop and make
        // another copy for each.
        var found = scene.FindObjectsOfType<Probe>();
        foreach (var probe in found)
        {
            scene.Instantiate(template, Vector3.Zero);
            scene.Destroy(probe.Object);
        }

        // The snapshot still holds both probes after their objects were destroyed; only the new
        // search below shows the scene as it now is.
        Assert.Equal(["A", "B"], found.Select(p => p.Object.Name));
        Assert.Equal(["copy", "copy"], scene.FindObjectsOfType<Probe>().Select(p => p.Object.Name));
    }

    /// <summary>
    /// Kin is abstract, so no component is exactly of that type, and a search for it has to join
    /// the lists of Elder and Younger.
    /// </summary>
    private abstract class Kin : Behaviour;
    private sealed class Elder : Kin;
    private sealed class Younger : Kin;

    // What the searches must give: every matching component of every active object, in creation order.
    private static List<T> Scanned<T>(Scene scene) where T : class =>
        scene.Objects.Where(o => !o.DestroyPending && o.ActiveInHierarchy).SelectMany(o => o.Components.OfType<T>()).ToList();

    // The index keeps a list per type: a search for a base class takes several lists together, in creation order.
    [Fact]
    public void A_search_for_a_base_class_takes_its_kinds_together_in_creation_order_through_copies_survivors_and_destruction()
    {
        var template = new SceneObject("Copy");
        template.AddComponent<Younger>();
        template.CreateChild("CopyChild").AddComponent<Elder>();
        var registry = new Scenes.SceneRegistry();
        registry.Add("First", scene => scene.CreateObject("Kept").AddComponent<Younger>());
        registry.Add("Second", scene =>
        {
            scene.CreateObject("A").AddComponent<Elder>();
            var b = scene.CreateObject("B");
            b.AddComponent<Younger>();
            b.AddComponent<Elder>();
            scene.CreateObject("Off").AddComponent<Younger>();
            scene.CreateObject("C").AddComponent<Elder>();
        });
        var game = TestGames.Create(registry, waitForLoads: true);
        game.LoadSceneNow("First");
        // Kept comes from the first scene and is older than everything in the second, so it must
        // lead the results.
        game.KeepAcrossScenes(game.Current().Objects.Single());
        game.Run(1);
        game.LoadSceneNow("Second");
        game.Run(1);
        var scene = game.Current();
        scene.Objects.Single(o => o.Name == "Off").SetActive(false);
        scene.Instantiate(template, Vector3.Zero);
        // This component is newer than those of B and the copies, yet it is expected right after
        // A's Elder: the order goes by object first, then by component within the object.
        scene.Objects.Single(o => o.Name == "A").AddComponent<Younger>();
        scene.Destroy(scene.Objects.Single(o => o.Name == "C"));
        var kin = new List<Kin>();
        var elders = new List<Elder>();

        scene.FindObjectsOfType(kin);
        scene.FindObjectsOfType(elders);

        // Off is missing because it is inactive, and C because its destruction is pending. The
        // copy follows the scene's own objects, with the parent before its child.
        string[] expected = ["Kept Younger", "A Elder", "A Younger", "B Younger", "B Elder", "Copy Younger", "CopyChild Elder"];
        Assert.Equal(expected, kin.Select(k => k.Object.Name + " " + k.GetType().Name));
        Assert.Equal(Scanned<Kin>(scene), kin);
        Assert.Equal(Scanned<Elder>(scene), elders);
        Assert.Same(kin[0], scene.FindObjectOfType<Kin>());
        Assert.Same(elders[0], scene.FindObjectOfType<Elder>());

        // A frame lets the destruction of C be carried out; the index must agree with the full
        // scan after it as well.
        game.Run(1);
        scene.FindObjectsOfType(kin);
        Assert.Equal(Scanned<Kin>(scene), kin);
    }
}
