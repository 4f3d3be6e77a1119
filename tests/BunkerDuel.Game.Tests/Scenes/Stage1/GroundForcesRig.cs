using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Ground.Ammunition;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Game.Scenes.Stage1.Builders;
using BunkerDuel.Game.Scenes.Stage1.Templates;
using BunkerDuel.Game.Scenes.Stage1.Tuning;
using BunkerDuel.Game.Tests.Battle;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

/// <summary>
/// A battle rig with the ground forces as the battle builds them: the terrain, the castle at its battle place, the
/// pools and every ground unit template, made by the real builders from one build context.
/// </summary>
internal sealed class GroundForcesRig : IDisposable
{
    public GroundForcesRig(Action<GroundForcesRig, Scene>? build = null)
    {
        Rig = new BattleRig((rig, scene) =>
        {
            rig.Castle!.Transform.Position = new Vector3(FieldTuning.CastleX, FieldTuning.GroundY, 0);
            Terrain = MakeTerrain(scene);
            Context = new Stage1Context(scene) { Effects = EffectTemplates.Build() };
            Pools = PoolsBuilder.Build(Context);
            PlayerTanks = PlayerTankTemplates.Build(Context);
            PlayerCannons = PlayerCannonTemplates.Build(Context);
            EnemyTanks = EnemyTankTemplates.Build(Context);
            EnemyCannons = EnemyCannonTemplates.Build(Context);
            build?.Invoke(this, scene);
        });
    }

    public BattleRig Rig { get; }
    public Stage1Context Context { get; private set; } = null!;
    public NewObjectPoolerScript Pools { get; private set; } = null!;
    public SceneObject Terrain { get; private set; } = null!;
    public SceneObject[] PlayerTanks { get; private set; } = [];
    public SceneObject[] PlayerCannons { get; private set; } = [];
    public SceneObject[] EnemyTanks { get; private set; } = [];
    public SceneObject[] EnemyCannons { get; private set; } = [];

    /// <summary>Every ground unit template by its name, with its tuning row and whether it is the enemy's.</summary>
    public IEnumerable<(SceneObject Template, GroundUnitRow Row, bool Enemy)> Units()
    {
        for (int i = 0; i < PlayerTanks.Length; i++) yield return (PlayerTanks[i], PlayerTankTuning.Kinds[i], false);
        for (int i = 0; i < PlayerCannons.Length; i++) yield return (PlayerCannons[i], PlayerCannonTuning.Kinds[i], false);
        for (int i = 0; i < EnemyTanks.Length; i++) yield return (EnemyTanks[i], EnemyTankTuning.Kinds[i], true);
        for (int i = 0; i < EnemyCannons.Length; i++) yield return (EnemyCannons[i], EnemyCannonTuning.Kinds[i], true);
    }

    public (SceneObject Template, GroundUnitRow Row, bool Enemy) Unit(string name) => Units().Single(u => u.Template.Name == name);

    public static IEnumerable<object[]> UnitNames =>
    [
        ["Tank1"], ["PlayerTank2"], ["PlayerTank3"], ["PlayerTank4"], ["PlayerCannon1"], ["PlayerCannon2"], ["PlayerCannon3"],
        ["EnemyTank1"], ["EnemyTank2"], ["EnemyTank3"], ["EnemyCannon1"], ["EnemyCannon2"],
    ];

    public static IEnumerable<object[]> Codes => ProjectileTuning.Pools.Select(p => new object[] { p.Code });

    /// <summary>A projectile out of its pool, placed, activated and pushed, as a barrel sends it.</summary>
    public SceneObject Fire(string code, Vector3 at, Vector2 velocity)
    {
        var shot = Pools.AmmoReturn(code)!;
        shot.Transform.Position = at;
        shot.SetActive(true);
        shot.GetComponent<Rigidbody2D>()!.Velocity = velocity;
        return shot;
    }

    /// <summary>The battle's terrain: solid, tagged "Ground", its surface at the ground line.</summary>
    public static SceneObject MakeTerrain(Scene scene)
    {
        var terrain = scene.CreateObject("Terrain");
        terrain.Tag = Tags.Ground;
        terrain.Transform.Position = new Vector3(0, FieldTuning.GroundY - FieldTuning.TerrainDepth / 2, 0);
        UnitParts.Box(terrain, CollisionRole.Terrain, new Vector2(2 * FieldTuning.TerrainHalfWidth, FieldTuning.TerrainDepth));
        return terrain;
    }

    public void Dispose() => Rig.Dispose();
}
