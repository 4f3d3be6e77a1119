using BunkerDuel.Engine;
using BunkerDuel.Game.Battle;

namespace BunkerDuel.Game.Looks;

/// <summary>
/// On an effect the battle leaves behind (an explosion, a spark, a reward's token): tells <see cref="FieldCues"/>
/// where it came, so the drawn-only effects can add to it. It changes nothing of the battle.
/// </summary>
public sealed class EffectCue : Behaviour
{
    public FieldCueKind Kind = FieldCueKind.Blast;
    public float Size = 1f;
    public BattleSide Side = BattleSide.Enemy;

    protected override void OnStart()
    {
        var at = Transform.Position;
        FieldCues.Of(this).Raise(new FieldCue(Kind, new System.Numerics.Vector2(at.X, at.Y), default, Size, Side));
    }
}
