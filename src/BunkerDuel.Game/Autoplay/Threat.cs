using System.Numerics;

namespace BunkerDuel.Game.Autoplay;

/// <summary>Something of the enemy's in the air, as a pilot sees it: where it is, where it goes, how big and how hard it hits.</summary>
/// <param name="Half">Half its width and height.</param>
/// <param name="Health">What the guns must take off it; infinite when they cannot.</param>
/// <param name="Value">Worth, in the same units as damage, of shooting it down before it fires again.</param>
internal readonly record struct Threat(ThreatKind Kind, Vector2 Position, Vector2 Velocity, Vector2 Half, float Damage, float Health,
    float Value);
