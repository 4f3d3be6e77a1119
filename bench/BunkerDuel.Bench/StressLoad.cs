using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Input;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Ground.Ammunition;
using BunkerDuel.Game.Ground.Enemy;
using BunkerDuel.Game.Ground.Player;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Bench;

/// <summary>
/// Keeps a battle at a load: before every frame it tops the ground units of both sides up to <see cref="Units"/>, made
/// from the deployment's and the enemy spawner's own templates along each side's half of the field, and the
/// projectiles in flight up to <see cref="Projectiles"/>, drawn from the battle's pools and thrown up over the field.
/// What they do then is the game's: they fight, die, land and go back to their pools. So that the battle never stops,
/// it keeps the castle standing and the fighters coming with the game's own continue (the castle restored, the stock
/// refilled).
/// </summary>
internal sealed class StressLoad(int units, int projectiles) : IInputSource
{
    private static readonly string[] Codes = ["T1", "T2", "C1", "T3", "C2", "T4", "C3", "PT1", "PT2", "PT3", "PT4", "PC1", "PC2", "PC3"];

    private readonly Random random = new(7);
    private readonly List<Behaviour> groundUnits = new();
    private int nextCode, nextUnit;

    public int Units { get; } = units;
    public int Projectiles { get; } = projectiles;

    public void BeforeFrame(Engine.Game game)
    {
        if (game.Scene is not { Name: Stage1Scene.Name } scene || game.Time.IsStopped) return;
        TopUpUnits(scene);
        TopUpProjectiles();
        if (Warrior.current is { } castle && castle.Health < castle.FullHealth / 2) castle.Restore(castle.FullHealth);
        if (PlayerAircraftInventoryManager.current is { Stock: <= 1 } aircraft) aircraft.RefillTo(BattleInventory.StartCount);
    }

    private void TopUpUnits(Scene scene)
    {
        scene.FindObjectsOfType(groundUnits);
        int alive = 0;
        foreach (var unit in groundUnits)
            if (unit is PlayerRootTanks or PlayerRootCannons or EnemyRoot or EnemyRootCannons) alive++;
        if (WeaponActivationCheckingManagement.current is not { } player || Game.Battle.Enemy.current is not { } enemy) return;
        for (; alive < Units; alive++)
        {
            bool theirs = nextUnit++ % 2 == 0;
            var templates = theirs ? enemy.Weapons : (nextUnit % 4 == 1 ? player.Tanks : player.Cannons);
            if (templates.Length == 0 || templates[random.Next(templates.Length)] is not { } template) continue;
            float x = theirs ? Spread(0.5f, FieldTuning.BunkerX - 1f) : Spread(FieldTuning.CastleX + 1f, -0.5f);
            float y = theirs ? FieldTuning.EnemyGroundSpawn.Y : FieldTuning.PlayerGroundSpawn.Y;
            scene.Instantiate(template, new Vector3(x, y, 0), template.Transform.LocalRotation);
        }
    }

    private void TopUpProjectiles()
    {
        if (NewObjectPoolerScript.current is not { } pools) return;
        int flying = InFlight(pools);
        for (; flying < Projectiles; flying++)
        {
            var shot = pools.AmmoReturn(Codes[nextCode++ % Codes.Length]);
            if (shot is null) return;
            // Over the whole field between the bases, up to about the height of a cannon's arc, a second or two in the air.
            shot.Transform.Position = new Vector3(Spread(FieldTuning.CastleX + 1f, FieldTuning.BunkerX - 1f), Spread(1.2f, 3f), 0);
            shot.SetActive(true);
            if (shot.GetComponent<Rigidbody2D>() is not { } body) continue;
            float angle = Spread(1.05f, MathF.PI - 1.05f);
            body.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Spread(4f, 7f);
        }
    }

    private static int InFlight(NewObjectPoolerScript pools)
    {
        int count = 0;
        foreach (var list in new[]
                 {
                     pools.Tank1Bullets, pools.Tank2Bullets, pools.Cannon1Shells, pools.Tank3Bullets, pools.Cannon2Shells, pools.Tank4Bullets,
                     pools.Cannon3Shells, pools.PlayerTank1Bullets, pools.PlayerTank2Bullets, pools.PlayerTank3Bullets, pools.PlayerTank4Bullets,
                     pools.PlayerCannon1Shells, pools.PlayerCannon2Shells, pools.PlayerCannon3Shells, pools.PlayerAircraft1Bullets,
                 })
            foreach (var member in list)
                if (!member.IsDestroyed && member.ActiveSelf) count++;
        return count;
    }

    private float Spread(float from, float to) => from + (to - from) * random.NextSingle();
}
