/*
 * Checks which trigger and collision callbacks objects hear, how often and in what order, through
 * the whole path from scene setup to physics step to callback. The rig builds zones, bodies and
 * walkers and keeps a journal with entries such as "shell.enter zone", where the hearer comes
 * first. Tests run some frames, sometimes switch, move or destroy something between runs, and
 * compare the entries for one hearer. Comparing whole lists catches doubled callbacks as well as
 * missing ones.
 */
using System.Numerics;
using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Engine.Tests.Physics;

public sealed class ContactTests
{
    /// <summary>
    /// Ways to reach the target: dynamic or kinematic walkers, a kinematic body with a set
    /// velocity, and a body that falls under gravity.
    /// </summary>
    public enum Mover { Walker, KinematicWalker, Kinematic, Falling }

    public enum Target { StaticZone, DynamicTrigger, KinematicTrigger, SolidTargetTriggerMover }

    /// <summary>
    /// Every mover meets every target, 4 * 4 = 16 cases, so a pair that the physics library does
    /// not report by itself would show up here.
    /// </summary>
    public static TheoryData<Mover, Target> Pairs()
    {
        var data = new TheoryData<Mover, Target>();
        foreach (var m in Enum.GetValues<Mover>())
            foreach (var t in Enum.GetValues<Target>())
                data.Add(m, t);
        return data;
    }

    // The mover crosses the target once; each side hears one enter and, later, one exit.
    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_trigger_crossing_gives_one_enter_then_one_exit_on_both_sides(Mover mover, Target target)
    {
        var rig = new Rig();
        var game = TestGames.Start(scene =>
        {
            var at = new Vector2(5, 0);
            // At least one side has to be a trigger. When the target is solid the mover takes that
            // part, which also checks that the rule does not depend on which side it is.
            bool moverIsTrigger = target == Target.SolidTargetTriggerMover;
            switch (target)
            {
                case Target.StaticZone: rig.Zone(scene, "target", at, new Vector2(1, 1)); break;
                case Target.DynamicTrigger: rig.Body(scene, "target", at, trigger: true, radius: 0.5f); break;
                case Target.KinematicTrigger: rig.Body(scene, "target", at, BodyKind.Kinematic, trigger: true, radius: 0.5f); break;
                default: rig.Body(scene, "target", at, BodyKind.Kinematic, radius: 0.5f); break;
            }
            switch (mover)
            {
                case Mover.Walker: rig.Walker(scene, "mover", Vector2.Zero, 4, moverIsTrigger); break;
                case Mover.KinematicWalker: rig.Walker(scene, "mover", Vector2.Zero, 4, moverIsTrigger, BodyKind.Kinematic); break;
                case Mover.Kinematic:
                    rig.Body(scene, "mover", Vector2.Zero, BodyKind.Kinematic, trigger: moverIsTrigger).GetComponent<Rigidbody2D>()!.Velocity = new Vector2(4, 0);
                    break;
                // Starts 6 above the target and falls through it, while the other movers come from
                // the left along y = 0.
                default: rig.Body(scene, "mover", new Vector2(5, 6), gravityScale: 1, trigger: moverIsTrigger); break;
            }
        });

        // Long enough to come out on the far side: 180 frames at 60 a second and speed 4 make 12
        // units, and the target is at 5.
        game.Run(180);

        Assert.Equal(new[] { "mover.enter target", "mover.exit target" }, rig.Contacts("mover"));
        Assert.Equal(new[] { "target.enter mover", "target.exit mover" }, rig.Contacts("target"));
    }

    public static TheoryData<string, BodyKind> SolidPairs => new()
    {
        { "static ground", BodyKind.Static },
        { "resting body", BodyKind.Dynamic },
        { "kinematic block", BodyKind.Kinematic },
    };

    [Theory]
    [MemberData(nameof(SolidPairs))]
    public void A_falling_body_striking_something_solid_gives_one_collision_enter_on_both_sides(string what, BodyKind kind)
    {
        var rig = new Rig();
        var game = TestGames.Start(scene =>
        {
            // Static ground is a flat box; the other kinds are a round body, so the shell strikes
            // a different shape there.
            if (kind == BodyKind.Static) rig.Zone(scene, "ground", Vector2.Zero, new Vector2(20, 1), trigger: false);
            else rig.Body(scene, "ground", Vector2.Zero, kind, radius: 1f);
            rig.Body(scene, "shell", new Vector2(0, 4), gravityScale: 1);
        });

        game.Run(120);

        // SequenceEqual inside Assert.True lets the name of the pair appear as the failure
        // message.
        Assert.True(rig.Contacts("ground").SequenceEqual(new[] { "ground.collide shell" }), what);
        Assert.Equal(new[] { "shell.collide ground" }, rig.Contacts("shell"));
    }

    [Fact]
    public void A_walker_pushed_into_a_solid_wall_collides_with_it()
    {
        var rig = new Rig();
        var game = TestGames.Start(scene =>
        {
            rig.Zone(scene, "wall", new Vector2(3, 0), new Vector2(1, 4), trigger: false);
            rig.Walker(scene, "tank", Vector2.Zero, 3, trigger: false);
        });
        // Unhindered, the tank would cover 4.5 units in these 90 frames, well past the wall's near
        // face at 2.5. It keeps pushing, yet the collision is told once.
        game.Run(90);
        Assert.Equal(new[] { "wall.collide tank" }, rig.Contacts("wall"));
        Assert.Equal(new[] { "tank.collide wall" }, rig.Contacts("tank"));
    }

    [Fact]
    public void A_kinematic_body_is_never_pushed_nor_stopped()
    {
        SceneObject? block = null, ball = null;
        var rig = new Rig();
        var game = TestGames.Start(scene =>
        {
            // The wall spans 1.75 to 2.25, right across the block's path, so a block that could be
            // stopped would not arrive at 2.
            rig.Zone(scene, "wall", new Vector2(2, 0), new Vector2(0.5f, 4), trigger: false);
            block = rig.Body(scene, "block", Vector2.Zero, BodyKind.Kinematic, radius: 0.5f);
            block.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(2, 0);
            // The ball sits a little above the block's middle, so its blow would lift and turn a
            // body that can be pushed.
            ball = rig.Body(scene, "ball", new Vector2(1.2f, 0.3f));
            var rb = ball.GetComponent<Rigidbody2D>()!;
            // Heavy and fast, so that even a small effect on the block would show.
            rb.Mass = 100;
            rb.Velocity = new Vector2(-5, 0);
        });

        game.Run(60);

        var t = block!.Transform;
        // Speed 2 for 60 frames is one second of travel: the block ends at x = 2, inside the wall,
        // with its height and angle unchanged.
        Assert.Equal(2f, t.Position.X, 1);
        Assert.Equal(0f, t.Position.Y, 3);
        Assert.Equal(0f, t.Rotation, 3);
        Assert.Equal(new Vector2(2, 0), block.GetComponent<Rigidbody2D>()!.Velocity);
        Assert.Contains("ball.collide block", rig.Journal);
        // Passing through the wall is not reported either, although hitting the dynamic ball is.
        Assert.DoesNotContain("block.collide wall", rig.Journal);
    }

    /// <summary>
    /// The rows swap the roles, so the zone without a rigidbody is switched off as well as the
    /// moving shell.
    /// </summary>
    [Theory]
    [InlineData("shell", "zone")]
    [InlineData("zone", "shell")]
    public void A_deactivated_or_destroyed_object_leaves_its_contacts_and_comes_back_with_a_new_enter(string switched, string other)
    {
        var rig = new Rig();
        var game = TestGames.Start(scene =>
        {
            rig.Zone(scene, "zone", Vector2.Zero, new Vector2(2, 2));
            rig.Body(scene, "shell", Vector2.Zero, trigger: true);
        });
        var target = game.Current().Objects.Single(o => o.Name == switched);
        game.Run(3);
        Assert.Equal(new[] { $"{other}.enter {switched}" }, rig.Contacts(other));

        target.SetActive(false);
        game.Run(3);
        // Only the side that stays active hears the exit. The object switched off keeps its single
        // enter, as the next check shows.
        Assert.Equal(new[] { $"{other}.enter {switched}", $"{other}.exit {switched}" }, rig.Contacts(other));
        Assert.Equal(new[] { $"{switched}.enter {other}" }, rig.Contacts(switched));

        target.SetActive(true);
        game.Run(3);
        // Neither object has moved, so switching on again must find the overlap anew and tell both
        // sides.
        Assert.Equal(new[] { $"{other}.enter {switched}", $"{other}.exit {switched}", $"{other}.enter {switched}" }, rig.Contacts(other));
        Assert.Equal(new[] { $"{switched}.enter {other}", $"{switched}.enter {other}" }, rig.Contacts(switched));

        game.Current().Destroy(target);
        game.Run(3);
        Assert.Equal($"{other}.exit {switched}", rig.Contacts(other).Last());
        // The survivor has heard enter, exit, enter, exit; the destroyed object just its two
        // enters.
        Assert.Equal(4, rig.Contacts(other).Count());
        Assert.Equal(2, rig.Contacts(switched).Count());
    }

    [Fact]
    public void A_pooled_projectile_recycled_within_one_frame_leaves_the_old_zone_and_enters_the_new_one()
    {
        SceneObject? shell = null;
        var rig = new Rig();
        var game = TestGames.Start(scene =>
        {
            rig.Zone(scene, "boundary", Vector2.Zero, new Vector2(2, 2));
            rig.Zone(scene, "muzzle", new Vector2(10, 0), new Vector2(2, 2));
            shell = rig.Body(scene, "shell", Vector2.Zero, trigger: true);
            // Slow enough to stay inside either zone for the whole test; it is there to show below
            // that the velocity outlives the recycling.
            shell.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0, 0.5f);
        });
        game.Run(3);

        // No frame runs between off, move and on, so the physics side never sees the shell
        // inactive at a step. The old contact must still end, and the new one must begin at the
        // new place.
        shell!.SetActive(false);
        shell.Transform.Position = new Vector3(10, 0, 0);
        shell.SetActive(true);
        game.Run(3);

        Assert.Equal(new[] { "boundary.enter shell", "boundary.exit shell" }, rig.Contacts("boundary"));
        Assert.Equal(new[] { "muzzle.enter shell" }, rig.Contacts("muzzle"));
        // The shell hears both enters but no exit from the boundary, since it was inactive when it
        // left.
        Assert.Equal(new[] { "shell.enter boundary", "shell.enter muzzle" }, rig.Contacts("shell"));
        // Switching off and on keeps the velocity, so a pool that wants a resting shell must reset
        // it itself.
        Assert.Equal(new Vector2(0, 0.5f), shell.GetComponent<Rigidbody2D>()!.Velocity);
    }

    [Fact]
    public void A_collider_on_a_child_of_a_body_tells_the_child_and_the_body_and_is_seen_as_the_child()
    {
        SceneObject? tank = null;
        var rig = new Rig();
        var game = TestGames.Start(scene =>
        {
            rig.Zone(scene, "up", new Vector2(0, 2), new Vector2(0.5f, 0.5f));
            rig.Zone(scene, "right", new Vector2(2, 0), new Vector2(0.5f, 0.5f));
            tank = scene.CreateObject("tank");
            // With the body turned by 90 degrees, the hitbox's local (2, 0) lies at (0, 2) in the
            // world, on the "up" zone. A place worked out without the rotation would hit "right".
            tank.Transform.Rotation = 90;
            tank.AddComponent<Rigidbody2D>().GravityScale = 0;
            rig.Watch(tank);
            var hitbox = tank.CreateChild("hitbox", new Vector3(2, 0, 0));
            var box = hitbox.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(0.5f, 0.5f);
            box.IsTrigger = true;
            rig.Watch(hitbox);
        });
        game.Run(3);

        // The zone is told once and sees the child that holds the collider, while the child and
        // the body's object each hear the enter.
        Assert.Equal(new[] { "up.enter hitbox" }, rig.Contacts("up"));
        Assert.Empty(rig.Contacts("right"));
        Assert.Equal(new[] { "hitbox.enter up" }, rig.Contacts("hitbox"));
        Assert.Equal(new[] { "tank.enter up" }, rig.Contacts("tank"));

        // Turning the body back swings the hitbox to (2, 0), so it leaves one zone and enters the
        // other.
        tank!.Transform.Rotation = 0;
        game.Run(3);
        Assert.Equal(new[] { "up.enter hitbox", "up.exit hitbox" }, rig.Contacts("up"));
        Assert.Equal(new[] { "right.enter hitbox" }, rig.Contacts("right"));
    }

    [Fact]
    public void A_child_collider_switched_off_alone_leaves_its_contacts_while_the_body_stays()
    {
        SceneObject? tank = null, hitbox = null;
        var rig = new Rig();
        var game = TestGames.Start(scene =>
        {
            rig.Zone(scene, "zone", Vector2.Zero, new Vector2(4, 4));
            tank = rig.Body(scene, "tank", Vector2.Zero, trigger: true);
            hitbox = tank.CreateChild("hitbox", new Vector3(1, 0, 0));
            hitbox.AddComponent<CircleCollider2D>().IsTrigger = true;
        });
        game.Run(3);
        // Two colliders on one body count as two contacts, each under its own object's name.
        // Sorting leaves their order open.
        Assert.Equal(new[] { "zone.enter hitbox", "zone.enter tank" }, rig.Contacts("zone").Order());

        hitbox!.SetActive(false);
        game.Run(3);
        // Only the hitbox leaves. The tank's own collider is still in the zone and must not be
        // told or counted again.
        Assert.Equal(new[] { "zone.enter hitbox", "zone.enter tank", "zone.exit hitbox" }, rig.Contacts("zone").Order());

        // The child comes back on while its body is off: it must wait for the body.
        tank!.SetActive(false);
        // The hitbox is active itself but its parent is not, so it has no contact until the tank
        // returns.
        hitbox.SetActive(true);
        game.Run(3);
        Assert.Equal("zone.exit tank", rig.Contacts("zone").Last());
        // Three entries from before plus the tank's exit; a hitbox that came back too early would
        // make a fifth.
        Assert.Equal(4, rig.Contacts("zone").Count());

        tank.SetActive(true);
        game.Run(3);
        // Skips the four entries already checked and looks only at what the tank's return has
        // added.
        Assert.Equal(new[] { "zone.enter hitbox", "zone.enter tank" }, rig.Contacts("zone").Skip(4).Order());

        hitbox.SetActive(false);
        tank.SetActive(false);
        // The tank goes off and on within one frame while the hitbox stays off. Both old contacts
        // end, and only the tank's begins again.
        tank.SetActive(true);
        game.Run(3);
        Assert.Equal(new[] { "zone.enter tank", "zone.exit hitbox", "zone.exit tank" }, rig.Contacts("zone").Skip(6).Order());
    }

    [Fact]
    public void A_circle_radius_change_takes_effect_at_once_without_breaking_a_contact_that_goes_on()
    {
        CircleCollider2D? radar = null;
        var rig = new Rig();
        var game = TestGames.Start(scene =>
        {
            var station = scene.CreateObject("radar");
            radar = station.AddComponent<CircleCollider2D>();
            radar.IsTrigger = true;
            radar.Radius = 0.5f;
            rig.Watch(station);
            rig.Body(scene, "plane", new Vector2(3, 0));
        });
        game.Run(3);
        Assert.Empty(rig.Contacts("radar"));

        // The circle now reaches the plane's centre at x = 3, and one physics step must be enough
        // to report it.
        radar!.Radius = 3;
        game.Run(1, GameClock.PhysicsStep);
        Assert.Equal(new[] { "radar.enter plane" }, rig.Contacts("radar"));

        // Growing further changes the shape but not the fact of touching, so neither an exit nor a
        // second enter may appear.
        radar.Radius = 3.5f;
        game.Run(3);
        Assert.Equal(new[] { "radar.enter plane" }, rig.Contacts("radar"));

        // Shrinking ends the contact without the plane having moved.
        radar.Radius = 1;
        game.Run(1, GameClock.PhysicsStep);
        Assert.Equal(new[] { "radar.enter plane", "radar.exit plane" }, rig.Contacts("radar"));
    }

    [Fact]
    public void Callbacks_may_destroy_deactivate_and_instantiate()
    {
        // The template is made outside the scene. The journal counts at the end therefore concern
        // the copies alone.
        var effect = new SceneObject("effect");
        var rig = new Rig();
        rig.Watch(effect);
        var game = TestGames.Start(scene =>
        {
            var boundary = rig.Zone(scene, "boundary", new Vector2(0, -2), new Vector2(20, 1));
            boundary.GetComponent<Probe>()!.WhenTriggerEnter = (p, other) =>
            {
                // One object is switched off and the other destroyed, so both ways of removing a
                // contact's partner run during the callback.
                if (other.Tag == "Tank1Bullet") other.SetActive(false);
                else p.Destroy(other);
                // The position is read after the other object was destroyed or switched off, so
                // its transform must still answer within the callback.
                p.Instantiate(effect, other.Transform.Position);
            };
            rig.Body(scene, "bomb", new Vector2(-2, 0), gravityScale: 1, trigger: true);
            rig.Body(scene, "bullet", new Vector2(2, 0), gravityScale: 1, trigger: true).Tag = "Tank1Bullet";
        });

        game.Run(60);

        var scene = game.Current();
        Assert.DoesNotContain(scene.Objects, o => o.Name == "bomb");
        // A deactivated object stays in the scene's list, unlike the destroyed bomb.
        Assert.False(scene.Objects.Single(o => o.Name == "bullet").ActiveSelf);
        // One effect for each falling object; a callback repeated after the removal would make
        // more.
        Assert.Equal(2, rig.Journal.Count(e => e == "effect.create"));
        Assert.Equal(2, rig.Journal.Count(e => e == "effect.start"));
    }

    public static TheoryData<bool, int, int, int, int, bool> Filters()
    {
        // Categories and masks are bit sets, and a pair needs both (CatA & MaskB) and (CatB &
        // MaskA) to be non-zero. With 4, 2 against 2, 4 both hold; with 4, 2 against 2, 8 the
        // second collider's mask lacks bit 4, and one willing side is not enough. Category 0 meets
        // nothing, even with a full mask. int.MinValue has only the top bit set, which must count
        // like the others although it makes the number negative.
        var rows = new (int CatA, int MaskA, int CatB, int MaskB, bool Meet)[]
        {
            (1, -1, 1, -1, true),
            (1, ~2, 2, -1, false),
            (1, -1, 2, ~1, false),
            (4, 2, 2, 4, true),
            (4, 2, 2, 8, false),
            (0, -1, 1, -1, false),
            (int.MinValue, -1, 1, int.MinValue, true),
        };
        var data = new TheoryData<bool, int, int, int, int, bool>();
        // Each row runs for trigger and solid ground, since the filter must hold for both kinds of
        // contact.
        foreach (var trigger in new[] { true, false })
            foreach (var r in rows)
                data.Add(trigger, r.CatA, r.MaskA, r.CatB, r.MaskB, r.Meet);
        return data;
    }

    // A shell falls onto the ground, solid or a trigger: they meet only when each one's category is in the other's mask.
    [Theory]
    [MemberData(nameof(Filters))]
    public void Two_colliders_meet_only_when_each_ones_category_is_in_the_others_mask(bool trigger, int catA, int maskA, int catB, int maskB, bool meet)
    {
        var rig = new Rig();
        SceneObject? shell = null;
        var game = TestGames.Start(scene =>
        {
            var ground = rig.Zone(scene, "ground", Vector2.Zero, new Vector2(10, 1), trigger).GetComponent<BoxCollider2D>()!;
            (ground.Category, ground.Mask) = (catA, maskA);
            shell = rig.Body(scene, "shell", new Vector2(0, 1.5f), gravityScale: 1);
            var c = shell.GetComponent<CircleCollider2D>()!;
            (c.Category, c.Mask) = (catB, maskB);
        });

        game.Run(60);

        var hook = trigger ? "enter" : "collide";
        // Only the first entry is compared, because a shell that falls through a trigger goes on
        // to hear an exit. When the pair is filtered out, the list must be empty.
        Assert.Equal(meet ? new[] { $"ground.{hook} shell" } : [], rig.Contacts("ground").Take(1));
        Assert.Equal(meet ? new[] { $"shell.{hook} ground" } : [], rig.Contacts("shell").Take(1));
        // Only solid ground that the shell may meet holds it up. In the other cases it has fallen
        // below y = 0 by now.
        Assert.Equal(meet && !trigger, shell!.Transform.Position.Y > 0);
    }

    /// <summary>
    /// Names the one value that is changed: category or mask, on the side without a rigidbody or on
    /// the moving side.
    /// </summary>
    public enum Filter { ZoneCategory, ZoneMask, ShellCategory, ShellMask }

    [Theory]
    [InlineData(Filter.ZoneCategory)]
    [InlineData(Filter.ZoneMask)]
    [InlineData(Filter.ShellCategory)]
    [InlineData(Filter.ShellMask)]
    public void A_filter_changed_while_touching_ends_the_contact_with_an_exit_and_allowing_it_again_gives_an_enter(Filter which)
    {
        var rig = new Rig();
        Collider2D? zone = null, shell = null;
        var game = TestGames.Start(scene =>
        {
            // Both meet category 1 only.
            zone = rig.Zone(scene, "zone", Vector2.Zero, new Vector2(2, 2)).GetComponent<Collider2D>()!;
            shell = rig.Body(scene, "shell", Vector2.Zero, trigger: true).GetComponent<Collider2D>()!;
            // Narrow masks let a change of category alone break the pair; a mask with all bits set
            // would accept category 2 too.
            zone.Mask = shell.Mask = 1;
        });
        // Writes the single property chosen by the case, so breaking the pair and restoring it go
        // through the same setter.
        void Set(int value)
        {
            switch (which)
            {
                case Filter.ZoneCategory: zone!.Category = value; break;
                case Filter.ZoneMask: zone!.Mask = value; break;
                case Filter.ShellCategory: shell!.Category = value; break;
                default: shell!.Mask = value; break;
            }
        }
        game.Run(3);

        // Category 2 is missing from the other side's mask of 1, and a mask of ~1 leaves out the
        // other side's category 1. Either way just one of the two conditions fails.
        Set(which is Filter.ZoneCategory or Filter.ShellCategory ? 2 : ~1);
        game.Run(1, GameClock.PhysicsStep);
        // Both sides hear the exit, as neither object was switched off or moved.
        Assert.Equal(new[] { "zone.enter shell", "zone.exit shell" }, rig.Contacts("zone"));
        Assert.Equal(new[] { "shell.enter zone", "shell.exit zone" }, rig.Contacts("shell"));

        // The value 1 fits both category and mask, so it restores the pair in each of the four
        // cases.
        Set(1);
        game.Run(1, GameClock.PhysicsStep);
        Assert.Equal(new[] { "zone.enter shell", "zone.exit shell", "zone.enter shell" }, rig.Contacts("zone"));
        Assert.Equal(new[] { "shell.enter zone", "shell.exit zone", "shell.enter zone" }, rig.Contacts("shell"));
    }

    [Fact]
    public void A_body_resting_on_the_ground_falls_through_once_its_mask_leaves_the_ground_out()
    {
        var rig = new Rig();
        SceneObject? ball = null;
        var game = TestGames.Start(scene =>
        {
            rig.Zone(scene, "ground", Vector2.Zero, new Vector2(10, 1), trigger: false);
            ball = rig.Body(scene, "ball", new Vector2(0, 0.8f), gravityScale: 1);
        });
        game.Run(30);
        Assert.True(ball!.Transform.Position.Y > 0.7f, "rests on the ground");

        // The ground's category is 1, which ~1 leaves out. The ball is at rest by now, so the
        // change has to end the support and set it falling again.
        ball.GetComponent<Collider2D>()!.Mask = ~1;
        game.Run(60);

        Assert.True(ball.Transform.Position.Y < -2, $"fell through to {ball.Transform.Position.Y}");
        // The collision from landing stays the only entry; losing the contact adds nothing for a
        // solid pair.
        Assert.Equal(new[] { "ball.collide ground" }, rig.Contacts("ball"));
    }

    /// <summary>
    /// The moments at which game code may create the copy: in a physics tick, in a frame, inside a
    /// contact callback or in a start hook.
    /// </summary>
    public enum MadeIn { PhysicsTick, Frame, ContactCallback, StartHook }

    // The copy lands inside the zone in the same step its start is due: it starts first and hears the enter with the zone.
    [Theory]
    [InlineData(MadeIn.PhysicsTick)]
    [InlineData(MadeIn.Frame)]
    [InlineData(MadeIn.ContactCallback)]
    [InlineData(MadeIn.StartHook)]
    public void An_instance_made_on_a_trigger_hears_the_enter_as_the_trigger_does(MadeIn where)
    {
        var rig = new Rig();
        // Built outside the scene as a template, with its body, trigger and probe already
        // attached, so the copy has them all from the beginning.
        var shell = new SceneObject("shell");
        shell.AddComponent<Rigidbody2D>().GravityScale = 0;
        shell.AddComponent<CircleCollider2D>().IsTrigger = true;
        rig.Watch(shell);
        // Some of the hooks run again and again; the flag lets just the first call make a copy, so
        // each side can expect exactly one enter.
        var made = false;
        void Make(Probe p)
        {
            if (made) return;
            made = true;
            // The copy appears in the middle of the zone, ten units from the spawner, so it
            // overlaps at once and never touches its maker.
            p.Instantiate(shell, Vector3.Zero);
        }
        var game = TestGames.Start(scene =>
        {
            rig.Zone(scene, "zone", Vector2.Zero, new Vector2(2, 2));
            var spawner = rig.Zone(scene, "spawner", new Vector2(10, 0), new Vector2(1, 1)).GetComponent<Probe>()!;
            switch (where)
            {
                case MadeIn.PhysicsTick: spawner.EveryPhysicsTick = Make; break;
                case MadeIn.Frame: spawner.EveryFrame = Make; break;
                case MadeIn.StartHook: spawner.WhenStarted = Make; break;
                default:
                    spawner.WhenTriggerEnter = (p, _) => Make(p);
                    // Only the callback case needs a runner: it lies on the spawner from the start
                    // and so sets off the enter that makes the copy.
                    rig.Body(scene, "runner", new Vector2(10, 0), trigger: true);
                    break;
            }
        });

        game.Run(10);

        Assert.Equal(new[] { "zone.enter shell" }, rig.Contacts("zone"));
        Assert.Equal(new[] { "shell.enter zone" }, rig.Contacts("shell"));
        // The journal is in order of time, so a smaller index means that the start hook ran before
        // the contact was told.
        Assert.True(rig.Journal.IndexOf("shell.start") < rig.Journal.IndexOf("shell.enter zone"), "started before it is told");
    }

    [Fact]
    public void Both_sides_of_a_contact_hear_it_even_when_the_first_handler_destroys_the_other()
    {
        var rig = new Rig();
        var game = TestGames.Start(scene =>
        {
            // The two units start at -1 and 1 and walk towards each other, so neither has a zone's
            // fixed role and either may be told first.
            foreach (var (name, x, speed) in new[] { ("left", -1f, 2f), ("right", 1f, -2f) })
            {
                var unit = rig.Walker(scene, name, new Vector2(x, 0), speed);
                unit.GetComponent<Probe>()!.WhenTriggerEnter = (p, other) => p.Destroy(other);
                // A second probe on the same object gets its own label, so its entries can be told
                // apart from the first one's.
                var second = rig.Watch(unit);
                second.Label = "#2";
                // Destroys its own object, after the first probe has destroyed the other. Together
                // they try to cut the round of callbacks short from both ends.
                second.WhenTriggerEnter = (p, _) => p.Destroy(p.Object);
            }
        });

        game.Run(60);

        // All four probes hear the contact once, although both objects are marked for destruction
        // while it is being told.
        Assert.Equal(new[] { "left.enter right", "left#2.enter right" }, rig.Contacts("left").Concat(rig.Contacts("left#2")));
        Assert.Equal(new[] { "right.enter left", "right#2.enter left" }, rig.Contacts("right").Concat(rig.Contacts("right#2")));
        Assert.Empty(game.Current().Objects);
    }

    [Fact]
    public void Contacts_with_an_object_destroyed_earlier_in_the_frame_are_not_reported()
    {
        var rig = new Rig();
        SceneObject? shell = null;
        var game = TestGames.Start(scene =>
        {
            rig.Zone(scene, "zone", Vector2.Zero, new Vector2(2, 2));
            shell = rig.Body(scene, "shell", Vector2.Zero, trigger: true);
            // The shell overlaps the zone from the beginning but destroys itself in its physics
            // tick, before the contact would be told.
            shell.GetComponent<Probe>()!.EveryPhysicsTick = p => p.Destroy(p.Object);
        });
        game.Run(3);
        // Neither the zone nor the shell may hear of it, unlike a destruction that happens while
        // the contact is already being told.
        Assert.Empty(rig.Contacts("zone"));
        Assert.Empty(rig.Contacts("shell"));
    }

    [Fact]
    public void Changing_a_collider_into_a_trigger_ends_the_collision_and_begins_a_trigger_contact()
    {
        var rig = new Rig();
        SceneObject? ball = null;
        var game = TestGames.Start(scene =>
        {
            rig.Zone(scene, "ground", Vector2.Zero, new Vector2(10, 1), trigger: false);
            // Starts just above the ground, whose top is at 0.5, so that it soon lies on it as a
            // solid body.
            ball = rig.Body(scene, "ball", new Vector2(0, 0.7f), gravityScale: 1);
        });
        game.Run(30);
        Assert.Equal(new[] { "ball.collide ground" }, rig.Contacts("ball"));

        ball!.GetComponent<CircleCollider2D>()!.IsTrigger = true;
        game.Run(2);
        // The end of the collision leaves no entry of its own. The same pair now counts as a
        // trigger contact and gives a fresh enter, although the ball was touching all along.
        Assert.Equal(new[] { "ball.collide ground", "ball.enter ground" }, rig.Contacts("ball"));
        game.Run(60);
        Assert.True(ball.Transform.Position.Y < -2, "a trigger falls through the ground");
        // The trigger contact ends like any other, with an exit once the ball has dropped out
        // below the ground.
        Assert.Equal("ball.exit ground", rig.Contacts("ball").Last());
    }
}
