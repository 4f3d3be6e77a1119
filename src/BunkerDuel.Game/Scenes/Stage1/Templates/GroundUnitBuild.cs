using BunkerDuel.Engine;

namespace BunkerDuel.Game.Scenes.Stage1.Templates;

/// <summary>A ground unit's template as <see cref="GroundUnitParts"/> builds it, with the parts its family's fields take.</summary>
internal readonly record struct GroundUnitBuild<TUnit, TBarrel>(SceneObject Object, TUnit Unit, SceneObject HealthBar, TBarrel Barrel,
    SceneObject?[] Muzzles);
