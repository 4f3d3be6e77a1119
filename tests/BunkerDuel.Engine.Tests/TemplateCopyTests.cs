/*
 * Checks what Instantiate does with a template, that is, a SceneObject created outside a scene
 * with its children and components. References inside the template must point to the matching
 * parts of the copy, references to anything outside must stay, and collections and plain data must
 * be duplicated unless marked as shared. Tank builds the template that most tests use; they copy
 * it into a running scene, change one side and look at the other. Delegates are checked by calling
 * them and seeing whose Readings list grew.
 */
using System.Numerics;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Engine.Tests;

public sealed class TemplateCopyTests
{
    /// <summary>
    /// Fills the gun with one reference of each sort the copier has to handle: a child, a
    /// component, a transform, an array, a list, a dictionary, nested data and a delegate.
    /// </summary>
    private static (SceneObject Template, SceneObject Effect) Tank()
    {
        // Stands outside the tank's hierarchy, so copies must go on pointing to this very object.
        var effect = new SceneObject("effect");
        var tank = new SceneObject("tank") { Tag = "Enemy" };
        var muzzle = tank.CreateChild("muzzle", new Vector3(1, 0.5f, 0));
        muzzle.SetActive(false);
        var gun = tank.AddComponent<Gun>();
        gun.Power = 7.5f;
        gun.Code = "T1";
        gun.Muzzle = muzzle;
        gun.Sight = muzzle.AddComponent<Probe>();
        gun.Pivot = muzzle.Transform;
        gun.Effect = effect;
        // Mixes an inner object, an outer one and a null, so each element has to be treated by
        // itself.
        gun.Muzzles = [muzzle, effect, null];
        gun.Parts.Add(gun.Sight);
        gun.Readings.Add(1f);
        gun.Named["muzzle"] = muzzle;
        gun.Tuning = new GunTuning { Spread = 3, Muzzle = muzzle };
        // Bound to the template's own gun; a copy needs it bound to the copy's gun instead.
        gun.Fire = gun.Shoot;
        tank.AddComponent<CircleCollider2D>().Radius = 0.75f;
        return (tank, effect);
    }

    [Fact]
    public void A_copy_gets_every_field_with_internal_references_mapped_and_external_ones_kept()
    {
        var (template, effect) = Tank();
        SceneObject? target = null;
        var game = TestGames.Start(scene =>
        {
            target = scene.CreateObject("castle");
            // Here the template refers to an object living in the scene, which is also outside its
            // hierarchy and so is kept.
            template.GetComponent<Gun>()!.Target = target;
        });

        var copy = game.Current().Instantiate(template, new Vector3(4, 2, 0));
        var gun = copy.GetComponent<Gun>()!;
        var muzzle = copy.Transform.Children.Single().Object;

        Assert.Equal(("tank", "Enemy", 7.5f, "T1"), (copy.Name, copy.Tag, gun.Power, gun.Code));
        // The child keeps its local offset: (4, 2) + (1, 0.5) = (5, 2.5).
        Assert.Equal(new Vector3(5, 2.5f, 0), muzzle.Transform.Position);
        Assert.False(muzzle.ActiveSelf);
        Assert.Same(muzzle, gun.Muzzle);
        Assert.Same(muzzle.GetComponent<Probe>(), gun.Sight);
        Assert.Same(muzzle.Transform, gun.Pivot);
        Assert.Same(effect, gun.Effect);
        Assert.Same(target, gun.Target);
        // The first element is mapped to the copy's muzzle, the second is kept and the null stays
        // null.
        Assert.Equal(new[] { muzzle, effect, null }, gun.Muzzles);
        Assert.Same(gun.Sight, Assert.Single(gun.Parts));
        Assert.Same(muzzle, gun.Named["muzzle"]);
        Assert.Equal(3f, gun.Tuning.Spread);
        Assert.Same(muzzle, gun.Tuning.Muzzle);
        Assert.Equal(0.75f, copy.GetComponent<CircleCollider2D>()!.Radius);
    }

    [Fact]
    public void A_copy_owns_its_collections_and_data_so_using_it_leaves_the_template_alone()
    {
        var (template, _) = Tank();
        var game = TestGames.Start(_ => { });
        var copy = game.Current().Instantiate(template, Vector3.Zero).GetComponent<Gun>()!;
        var original = template.GetComponent<Gun>()!;

        // Differs from the template's 7.5, so the reading shows whose gun fired.
        copy.Power = 2;
        // Adds the gun's power to its readings. A delegate still bound to the template would add
        // 7.5 to the template's list instead.
        copy.Fire!();
        copy.Inside.Add(copy.Object);
        copy.Tuning.Spread = 9;
        copy.Muzzles[2] = copy.Object;

        Assert.Equal(new[] { 1f, 2f }, copy.Readings);
        Assert.Equal(new[] { 1f }, original.Readings);
        Assert.Empty(original.Inside);
        Assert.Equal(3f, original.Tuning.Spread);
        Assert.Null(original.Muzzles[2]);
    }

    [Theory]
    [InlineData("a field holding a shared class")]
    [InlineData("an element of a list the copy owns")]
    [InlineData("a field of plain data the copy owns")]
    [InlineData("a subclass of a shared class")]
    [InlineData("a field marked shared")]
    public void What_is_marked_shared_by_copies_is_kept_while_what_holds_it_is_copied(string what)
    {
        // The case text serves as both the test's readable name and the key to the value under
        // test; the last arm takes the field marked shared.
        Func<Gun, object?> reach = what switch
        {
            "a field holding a shared class" => g => g.Table,
            "an element of a list the copy owns" => g => g.Tables[0],
            "a field of plain data the copy owns" => g => g.Tuning.Table,
            "a subclass of a shared class" => g => g.Tables[1],
            _ => g => g.Calibration,
        };
        var (template, _) = Tank();
        var original = template.GetComponent<Gun>()!;
        var table = new FireTable();
        original.Table = table;
        original.Tables.AddRange([table, new LongRangeTable()]);
        original.Tuning.Table = table;
        // The same type as Tuning, which is copied, so here it is the field and not the type that
        // makes it shared.
        original.Calibration = new GunTuning { Spread = 1 };
        var game = TestGames.Start(_ => { });

        var copy = game.Current().Instantiate(template, Vector3.Zero).GetComponent<Gun>()!;

        Assert.True(ReferenceEquals(reach(original), reach(copy)), what);
        // Two nulls would also pass the reference check above, so the value has to exist.
        Assert.NotNull(reach(copy));
        // Sharing stops at the marked object: the list and the data that hold it are still the
        // copy's own.
        Assert.NotSame(original.Tables, copy.Tables);
        Assert.NotSame(original.Tuning, copy.Tuning);
    }

    [Fact]
    public void A_changed_template_reaches_later_copies_only()
    {
        var (template, _) = Tank();
        var game = TestGames.Start(_ => { });
        var scene = game.Current();
        // Taken before the change, so anything remembered from this first copy must not carry old
        // values into the later one.
        var early = scene.Instantiate(template, Vector3.Zero);

        template.GetComponent<CircleCollider2D>()!.Radius = 4;
        template.GetComponent<Gun>()!.Power = 20;
        var late = scene.Instantiate(template, Vector3.Zero);

        Assert.Equal((0.75f, 7.5f), (early.GetComponent<CircleCollider2D>()!.Radius, early.GetComponent<Gun>()!.Power));
        Assert.Equal((4f, 20f), (late.GetComponent<CircleCollider2D>()!.Radius, late.GetComponent<Gun>()!.Power));
    }

    [Fact]
    public void Engine_components_copy_their_own_lists_and_a_button_calls_its_own_copy()
    {
        var template = new SceneObject("icon");
        var look = template.AddComponent<Look>().Add(Shape.Circle(0, 0, 1, Colour.White));
        var image = template.AddComponent<Image>();
        image.Shapes.Add(Shape.Rect(0, 0, 1, 1, Colour.Black));
        var gun = template.AddComponent<Gun>();
        // The listener is a method of the template's gun, so a click on the copy must be
        // redirected to the copy's gun.
        template.AddComponent<Button>().AddListener(gun.Shoot);
        var game = TestGames.Start(_ => { });

        var copy = game.Current().Instantiate(template, Vector3.Zero);
        copy.GetComponent<Look>()!.Add(Shape.Circle(1, 1, 1, Colour.Black));
        copy.GetComponent<Image>()!.Shapes.Clear();
        copy.GetComponent<Gun>()!.Power = 5;
        Assert.True(copy.GetComponent<Button>()!.Click());

        Assert.Single(look.Shapes);
        Assert.Single(image.Shapes);
        // The 5 set on the copy was recorded there, and the template's gun below recorded nothing.
        Assert.Equal(new[] { 5f }, copy.GetComponent<Gun>()!.Readings);
        Assert.Empty(gun.Readings);
    }

    [Fact]
    public void A_template_never_runs_a_hook_and_each_copy_runs_its_own()
    {
        var journal = new List<string>();
        var template = new SceneObject("unit");
        // The delegate's target is a list outside the template, so both copies go on writing into
        // this one journal.
        template.AddComponent<Probe>().Journal = journal.Add;
        var game = TestGames.Start(_ => { });
        game.Current().Instantiate(template, Vector3.Zero);
        game.Current().Instantiate(template, Vector3.Zero);
        game.Run(1);

        // Creation hooks run during Instantiate and start hooks in the next frame, so both creates
        // come before both starts. A hook run on the template would add a further entry.
        Assert.Equal(new[] { "unit.create", "unit.create", "unit.start", "unit.start" }, journal);
    }

    [Fact]
    public void Instantiate_places_the_copy_and_keeps_the_template_rotation_unless_given_one()
    {
        var template = new SceneObject("unit");
        template.Transform.LocalRotation = 45;
        var game = TestGames.Start(_ => { });
        var plain = game.Current().Instantiate(template, new Vector3(1, 2, 3));
        // A given rotation of 0 counts as given and replaces the template's 45.
        var turned = game.Current().Instantiate(template, Vector3.Zero, 0);

        Assert.Equal((new Vector3(1, 2, 3), 45f), (plain.Transform.Position, plain.Transform.Rotation));
        Assert.Equal(0f, turned.Transform.Rotation);
        Assert.True(template.IsTemplate);
        Assert.False(plain.IsTemplate);
    }

    // The bench reads it to tell the objects the rules create from the rest of a frame's garbage.
    [Fact]
    public void A_running_scene_counts_what_its_copies_allocate_and_nothing_else()
    {
        var (template, _) = Tank();
        var game = TestGames.Start(_ => { });
        game.Run(2);
        long before = game.CopiedBytes;
        game.Run(5);
        // Five frames without a copy must leave the counter exactly where it was, so before still
        // serves as the base for the copy below.
        Assert.Equal(before, game.CopiedBytes);

        game.Current().Instantiate(template, Vector3.Zero);
        // The exact size depends on the runtime's object layout, so only a broad range is checked.
        Assert.InRange(game.CopiedBytes - before, 1000, 100_000);
    }
}
