using System.Numerics;

namespace BunkerDuel.Engine;

/// <summary>Position, z rotation in degrees and scale of a scene object, local to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;

    // Stamps come from one counter for every transform, so a stamp newer than the last one seen means a change since.
    private static long lastStamp;

    /// <summary>Bumped whenever this transform or an ancestor changes, so physics knows what the game moved.</summary>
    internal int Version { get; private set; }

    /// <summary>
    /// When this transform's own position, rotation, scale or parent last changed (an ancestor's change leaves it
    /// alone): the newest stamp on the way from a collider up to its body tells whether the collider moved on it.
    /// </summary>
    internal long LocalStamp { get; private set; }

    /// <summary>When this transform's own scale or parent last changed.</summary>
    internal long ScaleStamp { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value != localPosition) Stamp(scaled: false);
            localPosition = value;
            Touch();
        }
    }

    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (value != localRotation) Stamp(scaled: false);
            localRotation = value;
            Touch();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value != localScale) Stamp(scaled: true);
            localScale = value;
            Touch();
        }
    }

    public Vector3 Position
    {
        get
        {
            var p = localPosition;
            for (var t = Parent; t is not null; t = t.Parent) p = t.ToParent(p);
            return p;
        }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World z angle: the sum of the angles up the chain (scale does not turn it, as in the usual engines).</summary>
    public float Rotation
    {
        get
        {
            float r = localRotation;
            for (var t = Parent; t is not null; t = t.Parent) r += t.localRotation;
            return r;
        }
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>Scale along each axis after every ancestor's scale (rotation ignored, as in the usual lossy scale).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            for (var t = Parent; t is not null; t = t.Parent) s *= t.localScale;
            return s;
        }
    }

    /// <summary>The local x axis in world space.</summary>
    public Vector2 Right
    {
        get
        {
            var (c, s) = CosSin(Rotation);
            return new Vector2(c, s);
        }
    }

    /// <summary>A point in this transform's local space, in the world: through this frame, then every parent's.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var p = ToParent(local);
        for (var t = Parent; t is not null; t = t.Parent) p = t.ToParent(p);
        return p;
    }

    public Vector3 InverseTransformPoint(Vector3 world) =>
        FromParent(Parent is null ? world : Parent.InverseTransformPoint(world));

    private Vector3 ToParent(Vector3 local)
    {
        var (c, s) = CosSin(localRotation);
        var v = local * localScale;
        return new Vector3(localPosition.X + v.X * c - v.Y * s, localPosition.Y + v.X * s + v.Y * c, localPosition.Z + v.Z);
    }

    private Vector3 FromParent(Vector3 p)
    {
        var (c, s) = CosSin(localRotation);
        var d = p - localPosition;
        return new Vector3(Divide(d.X * c + d.Y * s, localScale.X), Divide(-d.X * s + d.Y * c, localScale.Y), Divide(d.Z, localScale.Z));
    }

    private static (float Cos, float Sin) CosSin(float degrees)
    {
        if (degrees == 0) return (1, 0);
        float r = degrees * (MathF.PI / 180f);
        return (MathF.Cos(r), MathF.Sin(r));
    }

    /// <summary>Moves this transform under a new parent; the world position and rotation stay where they were.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own ancestor.");
        var worldPos = Position;
        var worldRot = Rotation;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorld)
        {
            localPosition = parent is null ? worldPos : parent.InverseTransformPoint(worldPos);
            localRotation = parent is null ? worldRot : worldRot - parent.Rotation;
        }
        Stamp(scaled: true);
        Touch();
    }

    /// <summary>Sets world position and rotation together, as physics does after each step.</summary>
    internal void SetWorldPose(Vector3 position, float rotation)
    {
        var p = Parent is null ? position : Parent.InverseTransformPoint(position);
        float r = Parent is null ? rotation : rotation - Parent.Rotation;
        if (p != localPosition || r != localRotation) Stamp(scaled: false);
        localPosition = p;
        localRotation = r;
        Touch();
    }

    internal void CopyLocalFrom(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        Stamp(scaled: true);
        Touch();
    }

    private void Stamp(bool scaled)
    {
        // Templates are built on loading threads while a scene runs.
        long stamp = Interlocked.Increment(ref lastStamp);
        LocalStamp = stamp;
        if (scaled) ScaleStamp = stamp;
    }

    private void Touch()
    {
        Version++;
        for (int i = 0; i < children.Count; i++) children[i].Touch();
    }

    private static float Divide(float a, float b) => b == 0 ? 0 : a / b;
}
