/*
 * Checks how a bomb's blast throws the objects gathered by its wide trigger area. Bomb builds a
 * template, the rig spawns a copy, and each test steps frames until solid contact with the ground
 * destroys that copy. The targets share one mass of 100, so a force of 300 gives a push of 3 on
 * each axis, read back by name or from a kept reference. Targets have to be on the list before the
 * landing, since the blast works from the list as it stands then.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Air.Bombs;
using BunkerDuel.Game.Tests.Battle;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Air.Bombs;

public sealed class Explosion2DTests
{
    private const float Mass = 100f;
    private const float AreaRadius = 2f;
    private static readonly Vector3 DropAt = new(0, 3, 0);

    // A bomb as a template carries it: a falling body, a small solid circle that meets the ground and the wide trigger area.
    private static SceneObject Bomb()
    {
        var bomb = new SceneObject("Bomb");
        bomb.Body(gravityScale: 1);
        bomb.Circle(0.1f, trigger: false);
        bomb.Circle(AreaRadius, trigger: true);
        var blast = bomb.AddComponent<Explosion2D>();
        blast.BombExplosionEffect = new SceneObject("BombFlash");
        // The copy reads 300 after the blast, so the value set on the template does not decide the
        // push.
        blast.explosionForce = 1f;
        return bomb;
    }

    private static SceneObject Crate(Scene scene, string name, Vector3 at, BodyKind kind = BodyKind.Dynamic)
    {
        var crate = scene.CreateObject(name).At(at);
        crate.Body(kind).Mass = Mass;
        // A trigger circle is noticed by the bomb's area but is no solid contact, so a crate in
        // the bomb's path does not set it off.
        crate.Circle(0.2f, trigger: true);
        return crate;
    }

    private static Vector2 VelocityOf(BattleRig rig, string name) => rig.Named(name).Single().GetComponent<Rigidbody2D>()!.Velocity;

    private static float SpinOf(BattleRig rig, string name) => rig.Named(name).Single().GetComponent<Rigidbody2D>()!.AngularVelocity;

    [Fact]
    public void At_its_first_solid_contact_it_throws_what_is_inside_up_and_away_and_is_gone()
    {
        using var rig = new BattleRig((_, scene) =>
        {
            // The box is 1 high around y = -0.5, so its top lies at 0 and the bomb's 0.1 circle
            // touches it with the centre about 0.1 up.
            var ground = scene.CreateObject("Ground").At(new Vector3(0, -0.5f, 0));
            ground.AddComponent<BoxCollider2D>().Size = new Vector2(40, 1);
            Crate(scene, "Left", new Vector3(-1, 1, 0));
            Crate(scene, "Right", new Vector3(1.2f, 0.5f, 0));
            Crate(scene, "Level", new Vector3(0, 0.5f, 0));
            Crate(scene, "Anchored", new Vector3(1, 1.5f, 0), BodyKind.Static);
            Crate(scene, "Far", new Vector3(6, 1, 0));
            var twice = Crate(scene, "Twice", new Vector3(-0.5f, 2, 0));
            twice.Circle(0.3f, trigger: true);
            var bodiless = scene.CreateObject("Bodiless").At(new Vector3(0.5f, 1, 0));
            bodiless.Circle(0.2f, trigger: true);
            // Crosses the area early in the fall and is out of it before the bomb lands.
            var visitor = Crate(scene, "Visitor", new Vector3(-6, 2.5f, 0));
            visitor.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(25, 0);
        });
        // What a template's list holds is not the copy's: the list starts empty.
        var template = Bomb();
        template.GetComponent<Explosion2D>()!.surroundingObjects.Add(rig.Named("Far").Single());
        var bomb = rig.Spawn(template, DropAt);
        var blast = bomb.GetComponent<Explosion2D>()!;
        // By now the visitor has covered 25 * 0.4 = 10 units, from x = -6 to 4, which is beyond
        // the area's edge at 2.
        rig.Seconds(0.4);
        Assert.False(bomb.IsDestroyed);
        Assert.DoesNotContain("Visitor", blast.surroundingObjects.Select(o => o.Name));
        Assert.Single(blast.surroundingObjects, o => o.Name == "Twice");
        // Despite its name this keeps where the object without a body stood, to show later that
        // the blast left it in place.
        var landing = rig.Named("Bodiless").Single().Transform.Position;

        // Single frames stop the loop on the frame that destroys the bomb, and the cap of 120
        // turns a bomb that never lands into a failed assertion instead of an endless loop.
        for (int i = 0; i < 120 && !bomb.IsDestroyed; i++) rig.Frames(1);
        var at = bomb.Transform.Position;
        rig.Frames(2);

        Assert.True(bomb.IsDestroyed);
        Assert.Equal(new Vector3(at.X, at.Y, 0), rig.Named("BombFlash").Single().Transform.Position);
        Assert.Equal(300f, blast.explosionForce);
        float push = 300f / Mass;
        Assert.Equal(new Vector2(-push, push), VelocityOf(rig, "Left"));
        Assert.Equal(new Vector2(push, push), VelocityOf(rig, "Right"));
        // The push depends on the side and not on the distance: this crate is 0.5 units to the
        // left, the one named Left 1 unit, and both get (-3, 3).
        Assert.Equal(new Vector2(-push, push), VelocityOf(rig, "Twice"));
        Assert.True(SpinOf(rig, "Left") > 0, "left spins counter-clockwise");
        Assert.True(SpinOf(rig, "Twice") > 0, "the doubly listed one spins once, counter-clockwise");
        Assert.True(SpinOf(rig, "Right") < 0, "right spins clockwise");
        Assert.Equal((Vector2.Zero, 0f), (VelocityOf(rig, "Level"), SpinOf(rig, "Level")));
        Assert.Equal(Vector2.Zero, VelocityOf(rig, "Far"));
        Assert.Equal(new Vector2(25, 0), VelocityOf(rig, "Visitor"));
        Assert.Equal(new Vector3(1, 1.5f, 0), rig.Named("Anchored").Single().Transform.Position);
        Assert.Equal(landing, rig.Named("Bodiless").Single().Transform.Position);
    }

    // The list can hold what left the scene without leaving the area: it is passed over, the rest still pushed.
    [Fact]
    public void Listed_objects_removed_before_the_blast_are_passed_over()
    {
        using var rig = new BattleRig((_, scene) =>
        {
            var ground = scene.CreateObject("Ground").At(new Vector3(0, -0.5f, 0));
            ground.AddComponent<BoxCollider2D>().Size = new Vector2(40, 1);
        });
        var bomb = rig.Spawn(Bomb(), DropAt);
        var blast = bomb.GetComponent<Explosion2D>()!;
        rig.Frames(1);
        var wreck = Crate(rig.Scene, "Wreck", new Vector3(1, 1, 0));
        var template = new SceneObject("Template").At(new Vector3(2, 1, 0));
        template.Body().Mass = Mass;
        // At y = 40 it is far outside the area of radius 2, so only the entry added by hand can
        // get it pushed.
        var survivor = Crate(rig.Scene, "Survivor", new Vector3(-1, 40, 0));
        rig.Scene.Destroy(wreck);
        rig.Frames(1);
        // The survivor comes last, so a blast that stopped at either of the first two would leave
        // it at rest.
        blast.surroundingObjects.AddRange([wreck, template, survivor]);

        for (int i = 0; i < 120 && !bomb.IsDestroyed; i++) rig.Frames(1);

        Assert.True(bomb.IsDestroyed);
        Assert.Equal(Vector2.Zero, wreck.GetComponent<Rigidbody2D>()!.Velocity);
        Assert.Equal(Vector2.Zero, template.GetComponent<Rigidbody2D>()!.Velocity);
        Assert.Equal(new Vector2(-3, 3), survivor.GetComponent<Rigidbody2D>()!.Velocity);
    }
}
