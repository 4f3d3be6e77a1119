using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Game.Scenes.Stage1.Silhouettes;

namespace BunkerDuel.Game.Scenes.Stage1.Templates;

/// <summary>
/// One family of missile templates: its kinds' names (<see cref="Prefix"/>, the kind, <see cref="Suffix"/>), looks and
/// trigger radii by kind, its side, and how its root takes the destroy effect (each root has its own field for it).
/// </summary>
internal sealed record MissileFamily<TRoot>(string Prefix, string Suffix, Func<int, Shape[]> Look, float[] Radius, CollisionRole Role,
    SidePalette Side, Action<TRoot, SceneObject> SetDestroyEffect) where TRoot : Behaviour
{
    /// <summary>The template of kind <paramref name="kind"/> (from 1), carrying <typeparamref name="T"/>, that leaves an explosion.</summary>
    public SceneObject Kind<T>(Stage1Context ctx, int kind) where T : TRoot, new()
    {
        var missile = AircraftMissileTemplates.Missile<T>(Prefix + kind + Suffix, Look(kind), Role, Radius[kind - 1], Side);
        SetDestroyEffect(missile, ctx.Effects.Explosion);
        return missile.Object;
    }
}
