using System.Numerics;
using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Engine.Tests.Physics;

/// <summary>Builds the kinds of physical objects the game uses, each with a probe writing into one journal.</summary>
internal sealed class Rig
{
    public List<string> Journal { get; } = new();

    public IEnumerable<string> Contacts(string name) =>
        Journal.Where(e => e.StartsWith(name + ".", StringComparison.Ordinal) && !e.EndsWith(".create", StringComparison.Ordinal)
                                                                                && !e.EndsWith(".start", StringComparison.Ordinal));

    public Probe Watch(SceneObject o)
    {
        var p = o.AddComponent<Probe>();
        p.Journal = Journal.Add;
        return p;
    }

    /// <summary>A trigger area with no body, as the boundaries and launch zones are.</summary>
    public SceneObject Zone(Scene scene, string name, Vector2 at, Vector2 size, bool trigger = true)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = new Vector3(at, 0);
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        Watch(o);
        return o;
    }

    public SceneObject Body(Scene scene, string name, Vector2 at, BodyKind kind = BodyKind.Dynamic, float gravityScale = 0,
        bool trigger = false, float radius = 0.25f)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = new Vector3(at, 0);
        var rb = o.AddComponent<Rigidbody2D>();
        rb.Kind = kind;
        rb.GravityScale = gravityScale;
        var circle = o.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        Watch(o);
        return o;
    }

    /// <summary>A unit that walks by having its position written every frame, as the tanks do.</summary>
    public SceneObject Walker(Scene scene, string name, Vector2 at, float speed, bool trigger = true, BodyKind kind = BodyKind.Dynamic)
    {
        var o = Body(scene, name, at, kind, trigger: trigger);
        o.GetComponent<Probe>()!.EveryFrame = p =>
            p.Transform.Position += new Vector3(speed * p.Time.DeltaTime, 0, 0);
        return o;
    }
}
