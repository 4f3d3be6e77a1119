namespace BunkerDuel.Game.Air.Missiles;

/// <summary>The cruise (air-to-surface) missile of the FA2.</summary>
public sealed class ATSSSTW2MissileScript : PlayerRootWarriorAircraft_AirToSurfaceMissiles, IDamageable
{
    public override void TargetFetcher()
    {
        TakeKind(2);
        base.TargetFetcher();
    }
}
