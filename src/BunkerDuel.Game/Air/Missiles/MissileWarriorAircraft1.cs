namespace BunkerDuel.Game.Air.Missiles;

/// <summary>The cruise (air-to-surface) missile of the FA1.</summary>
public sealed class MissileWarriorAircraft1 : PlayerRootWarriorAircraft_AirToSurfaceMissiles, IDamageable
{
    public override void TargetFetcher()
    {
        TakeKind(1);
        base.TargetFetcher();
    }
}
