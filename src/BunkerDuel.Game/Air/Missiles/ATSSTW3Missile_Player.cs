namespace BunkerDuel.Game.Air.Missiles;

/// <summary>The cruise (air-to-surface) missile of the FA3.</summary>
public sealed class ATSSTW3Missile_Player : PlayerRootWarriorAircraft_AirToSurfaceMissiles, IDamageable
{
    public override void TargetFetcher()
    {
        TakeKind(3);
        base.TargetFetcher();
    }
}
