using BunkerDuel.Engine.Drawing;

namespace BunkerDuel.Game.Scenes.Stage1.Silhouettes;

/// <summary>A ground unit's look in two parts: its body on the root, and its barrel, drawn from the pivot along +x, on the barrel that tilts.</summary>
public sealed record GroundUnitLook(Shape[] Body, Shape[] Barrel);
