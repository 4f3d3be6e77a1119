using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;

namespace BunkerDuel.Game.Looks;

/// <summary>
/// The chevrons beside a unit's health bar, one for each level the unit fights at, so that an upgraded tank or a
/// stronger enemy reads as one. It takes the level after its unit's start hook has set it.
/// </summary>
public sealed class LevelBadge : Behaviour
{
    /// <summary>One chevron, around the badge's origin; each further one is drawn <see cref="Step"/> lower.</summary>
    public Shape[] Chevron = [];
    public float Step = 0.13f;

    protected override void OnStart()
    {
        if (GetComponent<Look>() is not { } look) return;
        int rank = Math.Clamp(Object.Parent?.GetComponent<IRanked>()?.Rank ?? 0, 0, WeaponLevels.Top);
        look.Shapes.Clear();
        for (int i = 0; i < rank; i++)
            foreach (var shape in Chevron)
                look.Add(shape with { Centre = shape.Centre - new Vector2(0, i * Step) });
    }
}
