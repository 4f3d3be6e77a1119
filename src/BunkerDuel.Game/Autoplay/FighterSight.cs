using System.Numerics;

namespace BunkerDuel.Game.Autoplay;

/// <summary>The player's fighter as a pilot knows it: where it is, its size, how fast it climbs and what it can take.</summary>
/// <param name="Half">Half its width and height.</param>
/// <param name="Speed">Its climb and dive, in units per second.</param>
/// <param name="Muzzles">Bullets in a volley.</param>
/// <param name="VolleySeconds">Seconds between two volleys.</param>
internal readonly record struct FighterSight(Vector2 Position, Vector2 Half, float Speed, float Health, int Muzzles, float VolleySeconds);
