using BunkerDuel.Game.Scenes.Stage1.Templates;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>The ground forces: the ammunition pools, the player's tanks and cannons, and the enemy's ground draw.</summary>
public static class GroundForcesBuilder
{
    public static void Build(Stage1Context ctx)
    {
        PoolsBuilder.Build(ctx);
        ctx.PlayerTanks = PlayerTankTemplates.Build(ctx);
        ctx.PlayerCannons = PlayerCannonTemplates.Build(ctx);
        ctx.EnemyGround = EnemyGroundDraw.Of(EnemyTankTemplates.Build(ctx), EnemyCannonTemplates.Build(ctx));
    }
}
