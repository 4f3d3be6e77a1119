using BunkerDuel.Engine;
using BunkerDuel.Game.Air.StrikeConsole;
using BunkerDuel.Game.Scenes.Stage1.Silhouettes;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Scenes.Stage1.Templates;

/// <summary>Astra, the strike console's weapon: a heavy red missile with a trail, homing on the enemy bunker.</summary>
public static class StrikeWeaponTemplate
{
    public static SceneObject Build(Stage1Context ctx)
    {
        var m = AircraftMissileTemplates.Missile<StrikeMissile>("Astra", MissileSilhouettes.Astra(), CollisionRole.PlayerMissile,
            StrikeTuning.Radius, SidePalette.Player);
        m.speed = StrikeTuning.Speed;
        m.rotationalSpeed = StrikeTuning.TurnRate;
        m.damageValue = StrikeTuning.Damage;
        m.OnDestroyEffect = ctx.Effects.BigExplosion;
        return m.Object;
    }
}
