using BunkerDuel.Game.Scenes.Stage1;
using static BunkerDuel.Game.Scenes.Stage1.CollisionRole;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

public sealed class CollisionLayersTests
{
    // The remover is the field's, not the player's side, whatever its name.
    private static char? Side(CollisionRole role) => role == PlayerAircraftRemover ? null
        : role.ToString().StartsWith("Player", StringComparison.Ordinal) ? 'P'
        : role.ToString().StartsWith("Enemy", StringComparison.Ordinal) ? 'E' : null;

    [Fact]
    public void Nothing_of_one_side_meets_anything_of_the_same_side()
    {
        var roles = Enum.GetValues<CollisionRole>();
        var wrong = from a in roles
                    from b in roles
                    where Side(a) is { } s && Side(b) == s && CollisionLayers.Meet(a, b)
                    select $"{a}-{b}";
        Assert.Empty(wrong);
    }

    [Theory]
    // Guns, missiles and rams meet the other side's aircraft.
    [InlineData(PlayerBullet, EnemyAircraft, true)]
    [InlineData(EnemyBullet, PlayerAircraft, true)]
    [InlineData(PlayerMissile, EnemyAircraft, true)]
    [InlineData(EnemyMissile, PlayerAircraft, true)]
    [InlineData(PlayerAircraft, EnemyAircraft, true)]
    // Missiles strike the other side's missiles, units and base, and guns shoot missiles down.
    [InlineData(PlayerMissile, EnemyMissile, true)]
    [InlineData(PlayerBullet, EnemyMissile, true)]
    [InlineData(EnemyBullet, PlayerMissile, true)]
    [InlineData(PlayerMissile, EnemyBase, true)]
    [InlineData(EnemyMissile, PlayerBase, true)]
    [InlineData(EnemyMissile, PlayerHitbox, true)]
    // Radar sees the other side's aircraft and missiles, nothing else.
    [InlineData(PlayerRadar, EnemyAircraft, true)]
    [InlineData(PlayerRadar, EnemyMissile, true)]
    [InlineData(EnemyRadar, PlayerAircraft, true)]
    [InlineData(EnemyRadar, PlayerMissile, true)]
    [InlineData(PlayerRadar, EnemyBullet, false)]
    [InlineData(PlayerRadar, EnemyHitbox, false)]
    [InlineData(EnemyRadar, LaunchZone, false)]
    // Enemy aircraft launch in the strip and leave at the edges; the player's meets the ground and the ceiling.
    [InlineData(EnemyAircraft, LaunchZone, true)]
    [InlineData(EnemyAircraft, Boundary, true)]
    [InlineData(PlayerAircraft, Terrain, true)]
    [InlineData(PlayerAircraft, PlayerAircraftRemover, true)]
    [InlineData(EnemyAircraft, PlayerAircraftRemover, false)]
    [InlineData(PlayerAircraft, LaunchZone, false)]
    // The player's bomb pushes both sides; the spacecraft's, which deals damage, only the player's.
    [InlineData(BombBlast, PlayerHitbox, true)]
    [InlineData(BombBlast, EnemyHitbox, true)]
    [InlineData(EnemyBombBlast, PlayerHitbox, true)]
    [InlineData(EnemyBombBlast, PlayerBase, true)]
    [InlineData(EnemyBombBlast, EnemyHitbox, false)]
    [InlineData(EnemyBombBlast, PlayerAircraft, false)]
    [InlineData(EnemyBombSolid, Terrain, true)]
    [InlineData(EnemyBombSolid, PlayerHull, true)]
    [InlineData(PlayerBombSolid, Terrain, true)]
    public void Air_pairs(CollisionRole a, CollisionRole b, bool meet)
    {
        Assert.Equal(meet, CollisionLayers.Meet(a, b));
        Assert.Equal(meet, CollisionLayers.Meet(b, a));
    }
}
