using BunkerDuel.Engine;

namespace BunkerDuel.Game.Ground.Enemy;

/// <summary>Numbers an enemy template may carry; nothing reads them.</summary>
public sealed class EnemyWeapons : Behaviour
{
    public int health;
    public int speed;
    public int valueOnDestroy;
}
