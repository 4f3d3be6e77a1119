using System.Numerics;
using System.Runtime.CompilerServices;
using BunkerDuel.Engine;
using BunkerDuel.Game.Battle;

namespace BunkerDuel.Game.Looks;

/// <summary>
/// The battle's moments told to whoever draws or sounds them: shots, hits, blasts, rewards. The battle only tells; it
/// never asks anything back, so what hears the cues cannot change a battle, its replay or its save. With nobody
/// listening (headless runs) a cue costs a null check.
/// </summary>
public sealed class FieldCues
{
    // Keyed by the game, so two games in one process (tests) keep cues of their own.
    private static readonly ConditionalWeakTable<Engine.Game, FieldCues> Channels = new();

    /// <summary>The size of an aircraft's gun shot, and of a cannon's, beside a tank's 1.</summary>
    public const float GunShot = 0.5f, CannonShot = 1.5f;

    /// <summary>The size of a big blast (a base's fall, the spacecraft's, the strike's) beside a unit's 1.</summary>
    public const float BigBlast = 3f;

    public static FieldCues Of(Engine.Game game) => Channels.GetValue(game, static _ => new FieldCues());

    public static FieldCues Of(Component component) => Of(component.Game);

    /// <summary>Told of every cue, on the game's thread, inside the frame that raised it.</summary>
    public event Action<FieldCue>? Heard;

    public void Raise(FieldCue cue) => Heard?.Invoke(cue);

    public void Shot(BattleSide side, Vector3 muzzle, Vector2 direction, float size = 1f) =>
        Heard?.Invoke(new FieldCue(FieldCueKind.Shot, At(muzzle), direction, size, side));

    public void Hit(Vector3 at) => Heard?.Invoke(new FieldCue(FieldCueKind.Hit, At(at), Vector2.Zero, 1f, default));

    public void BaseHit(BattleSide side, Vector3 at, float damage, float fullHealth)
    {
        if (Heard is not null && fullHealth > 0) Heard(new FieldCue(FieldCueKind.BaseHit, At(at), Vector2.Zero, damage / fullHealth, side));
    }

    private static Vector2 At(Vector3 p) => new(p.X, p.Y);
}
