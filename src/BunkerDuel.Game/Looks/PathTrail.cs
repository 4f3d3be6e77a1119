using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;

namespace BunkerDuel.Game.Looks;

/// <summary>
/// The trail a homing missile leaves: its puffs (children, each with a look, the first the newest) lie on the places
/// it passed, one every <see cref="Spacing"/> units of its path, so a turn shows as the curve it is, where a
/// <see cref="FlightTrail"/> only points back along the flight. A puff waits, hidden, until the path is long enough to
/// reach it. A steady trail allocates nothing.
/// </summary>
public sealed class PathTrail : Behaviour
{
    public SceneObject?[] Puffs = [];
    public float Spacing = 0.2f;

    // The places passed, newest at marks[newest], as a ring.
    private Vector3[] marks = [];
    private Look?[] looks = [];
    private int newest = -1;
    private int laid;

    protected override void OnStart()
    {
        marks = new Vector3[Puffs.Length];
        looks = new Look?[Puffs.Length];
        for (int i = 0; i < Puffs.Length; i++) looks[i] = Puffs[i]?.GetComponent<Look>();
        Mark(Transform.Position);
        Lay();
    }

    protected override void OnFrame()
    {
        var at = Transform.Position;
        if (marks.Length > 0 && Vector3.DistanceSquared(at, marks[newest]) >= Spacing * Spacing) Mark(at);
        Lay();
    }

    private void Mark(Vector3 at)
    {
        if (marks.Length == 0) return;
        newest = (newest + 1) % marks.Length;
        marks[newest] = at;
        if (laid < marks.Length) laid++;
    }

    private void Lay()
    {
        for (int i = 0; i < Puffs.Length; i++)
        {
            if (Puffs[i] is not { } puff) continue;
            bool shown = i < laid;
            if (looks[i] is { } look) look.Visible = shown;
            if (shown) puff.Transform.Position = marks[(newest - i + marks.Length) % marks.Length];
        }
    }
}
