using System.Numerics;
using BunkerDuel.Game.Battle;

namespace BunkerDuel.Game.Looks;

/// <summary>One moment of the battle worth seeing or hearing, where it happened.</summary>
/// <param name="Direction">Where a shot flies, a unit vector; zero when it does not matter.</param>
/// <param name="Size">How big the moment is; what it measures depends on the kind.</param>
public readonly record struct FieldCue(FieldCueKind Kind, Vector2 At, Vector2 Direction, float Size, BattleSide Side);
