using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Game.Air.AirDefense;
using BunkerDuel.Game.Tests.Battle;

// In this folder's namespace the bare name would be the folder.
using HomingMissile = BunkerDuel.Game.Air.AirDefense.AirDefense;

namespace BunkerDuel.Game.Tests.Air.AirDefense;

/// <summary>
/// Both stations in a battle rig, the player's left and the enemy's right, each with three concentric radar zones
/// (switched off until the station chooses) and a launch point outside them. Unless told otherwise the stations
/// launch missiles without colliders, so that a salvo cannot meet the zones and lock on to itself.
/// </summary>
internal sealed class AirDefenseField
{
    public static readonly Vector3 PlayerAt = new(-10, 0, 0);
    public static readonly Vector3 EnemyAt = new(10, 0, 0);
    public static readonly float[] ZoneRadii = [1.5f, 2.5f, 3.5f];
    public static readonly Vector3 LauncherOffset = new(0, -5, 0);

    public static readonly Dictionary<string, Func<SceneObject, Behaviour>> Kinds = new()
    {
        ["PlayerADSS1Missile"] = o => o.AddComponent<PlayerADSS1Missile>(),
        ["PlayerADSS2Missile"] = o => o.AddComponent<PlayerADSS2Missile>(),
        ["PlayerADSS3Missile"] = o => o.AddComponent<PlayerADSS3Missile>(),
        ["EnemyADSS1Missile"] = o => o.AddComponent<EnemyADSS1Missile>(),
        ["EnemyADSS2Missile"] = o => o.AddComponent<EnemyADSS2Missile>(),
        ["EnemyADSS3Missile"] = o => o.AddComponent<EnemyADSS3Missile>(),
        ["AirDefense"] = o => o.AddComponent<HomingMissile>(),
    };

    private AirDefenseField()
    {
    }

    public BattleRig Rig { get; private set; } = null!;
    public AirDefenseStation Player { get; private set; } = null!;
    public EnemyAirDefenseStation Enemy { get; private set; } = null!;
    public SceneObject[] PlayerZones { get; private set; } = [];
    public SceneObject[] EnemyZones { get; private set; } = [];

    public static AirDefenseField Build(Action<Scene>? more = null)
    {
        var field = new AirDefenseField();
        field.Rig = new BattleRig((_, scene) =>
        {
            field.Place(scene);
            more?.Invoke(scene);
        });
        return field;
    }

    /// <summary>The missile component of a missile object.</summary>
    public static Behaviour KindOf(SceneObject missile) =>
        missile.GetComponent<AirDefenseMissileRoot>() ?? (Behaviour?)missile.GetComponent<HomingMissile>()
        ?? throw new ArgumentException(missile.Name);

    /// <summary>Which zones are on, as zone numbers.</summary>
    public static int[] On(SceneObject[] zones) => Enumerable.Range(1, 3).Where(n => zones[n - 1].ActiveSelf).ToArray();

    /// <summary>A missile template of a kind: a body without gravity, a trigger circle if it is to strike, a wreck effect.</summary>
    public static SceneObject Missile(string kind, bool strikes = true)
    {
        var missile = new SceneObject(kind);
        missile.AddComponent<TickCounter>();
        missile.Body();
        if (strikes) missile.Circle(0.2f, trigger: true);
        if (Kinds[kind](missile) is AirDefenseMissileRoot root) root.OnDestroyEffect = new SceneObject(kind + "Wreck");
        return missile;
    }

    private void Place(Scene scene)
    {
        var player = scene.CreateObject("PlayerStation").At(PlayerAt);
        Player = player.AddComponent<AirDefenseStation>();
        PlayerZones = Zones<PlayerADCollider>(player, "PlayerADCL");
        (Player.PlayerADCL1, Player.PlayerADCL2, Player.PlayerADCL3) = (PlayerZones[0], PlayerZones[1], PlayerZones[2]);
        Player.MissileLauncher = player.CreateChild("MissileLauncher", LauncherOffset);
        Player.ADSS1Missile = Missile("PlayerADSS1Missile", strikes: false);
        Player.ADSS2Missile = Missile("PlayerADSS2Missile", strikes: false);
        Player.ADSS3Missile = Missile("PlayerADSS3Missile", strikes: false);

        var enemy = scene.CreateObject("EnemyStation").At(EnemyAt);
        Enemy = enemy.AddComponent<EnemyAirDefenseStation>();
        EnemyZones = Zones<EnemyADCollider>(enemy, "EnemyADCL");
        (Enemy.EnemyADCL1, Enemy.EnemyADCL2, Enemy.EnemyADCL3) = (EnemyZones[0], EnemyZones[1], EnemyZones[2]);
        Enemy.EnemyMissileLauncher = enemy.CreateChild("EnemyMissileLauncher", LauncherOffset);
        Enemy.EnemyADSS1Missile = Missile("EnemyADSS1Missile", strikes: false);
        Enemy.EnemyADSS2Missile = Missile("EnemyADSS2Missile", strikes: false);
        Enemy.EnemyADSS3Missile = Missile("EnemyADSS3Missile", strikes: false);
    }

    private static SceneObject[] Zones<T>(SceneObject station, string name) where T : Behaviour, new()
    {
        var zones = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            var zone = station.CreateChild(name + (i + 1));
            zone.Circle(ZoneRadii[i], trigger: true);
            zone.AddComponent<T>();
            zone.SetActive(false);
            zones[i] = zone;
        }
        return zones;
    }
}
