using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Ground.Ammunition;

namespace BunkerDuel.Game.Tests.Ground;

/// <summary>Templates and scene pieces for the ground forces' tests, built on <see cref="Battle.BattleRig"/>.</summary>
internal static class GroundKit
{
    public const float ProjectileRadius = 0.1f;

    /// <summary>A unit template: the component on a body that gravity leaves alone, a collider on the root, a bar child.</summary>
    public static SceneObject Unit<T>(string name, out T unit, bool trigger = true) where T : Behaviour, new()
    {
        var o = new SceneObject(name);
        unit = o.AddComponent<T>();
        o.AddComponent<Rigidbody2D>().GravityScale = 0f;
        o.AddComponent<BoxCollider2D>().IsTrigger = trigger;
        o.CreateChild(name + "Bar").Transform.LocalScale = new Vector3(1, 2, 3);
        return o;
    }

    public static SceneObject Bar(SceneObject unit) => unit.Transform.Children[0].Object;

    /// <summary>A pooled projectile template: tagged for the boundaries, one solid circle on a body without gravity.</summary>
    public static SceneObject Projectile<T>(string name) where T : AmmunitionDestroyer, new()
    {
        var o = new SceneObject(name) { Tag = Tags.Tank1Bullet };
        o.AddComponent<T>();
        o.AddComponent<Rigidbody2D>().GravityScale = 0f;
        o.AddComponent<CircleCollider2D>().Radius = ProjectileRadius;
        return o;
    }

    /// <summary>A plain effect template, so tests can count what a unit leaves behind.</summary>
    public static SceneObject Marker(string name) => new(name);

    /// <summary>A still box in the scene: a trigger or solid collider without a body of its own.</summary>
    public static SceneObject Box(Scene scene, string name, Vector3 at, Vector2 size, bool trigger, string tag = "")
    {
        var o = scene.CreateObject(name);
        o.Tag = tag;
        o.Transform.Position = at;
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return o;
    }

    /// <summary>The scene's ammunition pools, with the templates the test gives.</summary>
    public static NewObjectPoolerScript Pooler(Scene scene, Action<NewObjectPoolerScript> templates, int pooledAmount = 1, bool willGrow = true)
    {
        var pooler = scene.CreateObject("Pools").AddComponent<NewObjectPoolerScript>();
        pooler.pooledAmount = pooledAmount;
        pooler.willGrow = willGrow;
        templates(pooler);
        return pooler;
    }
}
