using BunkerDuel.Engine;

namespace BunkerDuel.Game.Ground.Enemy;

/// <summary>Enemy cannon kind 2. The latest one created is <see cref="current"/>; its barrel and shells read it.</summary>
public sealed class EnemyCannon2 : EnemyRootCannons, IDamageable
{
    private static readonly PerGame<EnemyCannon2> Latest = new();
    public static EnemyCannon2? current { get => Latest.Value; set => Latest.Value = value; }

    protected override void OnCreate() => current = this;

    public override void Essential_StartFunction()
    {
        CannonNumber = 2;
        base.Essential_StartFunction();
    }
}
