using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Air.SpaceCraft;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Battle;

/// <summary>
/// Deploys the player's units on three timers: a tank and a cannon drawn among the active ones, and one fighter
/// aircraft at a time while the aircraft stock lasts. The intervals come from the bunker's stat sheet; a fighter due
/// while the spacecraft's bombs reach its spawn point, or soon will, waits until the craft has passed.
/// </summary>
public sealed class WeaponActivationCheckingManagement : Behaviour, IBattleReporter
{
    public const string ActivationError = "Error in Weapon Acttivation";
    public const string NoAircraftError = "Something went wrong";

    /// <summary>Cannons come out this much slower than tanks.</summary>
    public const float CannonLag = 1f;

    /// <summary>What each weapon adds to its family's sum; the sum names the set of active weapons.</summary>
    private static readonly int[] WeaponValues = [7, 108, 68, 500];

    // Each known sum with its active weapons (template indices) in draw order; the last one gets one draw more.
    private static readonly (int Sum, int[] Weapons)[] Draws =
    [
        (7, [0]), (75, [0, 2]), (115, [0, 1]), (183, [0, 1, 2]),
        (507, [0, 3]), (575, [0, 2, 3]), (615, [0, 1, 3]), (683, [0, 1, 2, 3]),
    ];

    private static readonly PerGame<WeaponActivationCheckingManagement> Latest = new();
    public static WeaponActivationCheckingManagement? current { get => Latest.Value; set => Latest.Value = value; }

    public SceneObject?[] Tanks = [];
    public SceneObject?[] Cannons = [];
    public SceneObject?[] Aircrafts = [];
    public SceneObject? WeaponsSpawnPoint;
    public SceneObject? AircraftSpawnPoint;
    public int TanksValueSum;
    public int CannonsValueSum;
    public int PN;
    public float Player_Tank_SpawnTime;
    public float Player_Cannon_SpawnTime;
    public float Player_Aircraft_SpawnTime;
    public float Player_Tank_BaseSpawnTime;
    public float Player_Cannon_BaseSpawnTime;
    public float Player_Aircraft_BaseSpawnTime;
    public bool Aircraft_Status;

    /// <summary>How far either side of the spacecraft its bombs strike a fighter; 0 sends fighters out regardless.</summary>
    public float SpacecraftBombReach;

    /// <summary>A fighter also waits for a spacecraft whose bombs will reach the spawn within this many seconds.</summary>
    public float SpacecraftLeadSeconds;

    // Looked up once: these spawn for the whole battle.
    public BattleReport? Report { get; set; }
    private readonly List<SpaceCraft> crafts = new();

    protected override void OnCreate() => current = this;

    protected override void OnStart()
    {
        if (TanksDataSaving.current is { } store)
        {
            TanksValueSum = Sum(store.Tank1ActiveInGame, store.Tank2ActiveInGame, store.Tank3ActiveInGame, store.Tank4ActiveInGame);
            CannonsValueSum = Sum(store.Cannon1ActiveInGame, store.Cannon2ActiveInGame, store.Cannon3ActiveInGame, false);
        }
        if (BunkerUpgradeManager.current is { } bunker)
        {
            float ground = bunker.Bunker1_WS_Time?.Value ?? 0f;
            Player_Tank_SpawnTime = ground;
            Player_Cannon_SpawnTime = ground + CannonLag;
            Player_Aircraft_SpawnTime = bunker.Bunker1_AS_Time?.Value ?? 0f;
        }
        Player_Tank_BaseSpawnTime = Player_Tank_SpawnTime;
        Player_Cannon_BaseSpawnTime = Player_Cannon_SpawnTime;
        Player_Aircraft_BaseSpawnTime = Player_Aircraft_SpawnTime;
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        if (Countdown.Run(ref Player_Tank_SpawnTime, dt, Player_Tank_BaseSpawnTime)) SpawnTank();
        if (Countdown.Run(ref Player_Cannon_SpawnTime, dt, Player_Cannon_BaseSpawnTime)) SpawnCannon();
        // The aircraft timer stands while an aircraft flies, and at its end while the spawn lies under the spacecraft:
        // a fighter born under its bombs was lost before its pilot could move it.
        bool standing = Aircraft_Status || (Countdown.DueAfter(Player_Aircraft_SpawnTime, dt) && SpawnUnderSpacecraft());
        if (!Countdown.Run(ref Player_Aircraft_SpawnTime, standing ? 0f : dt, Player_Aircraft_BaseSpawnTime)) return;
        if (PlayerAircraftInventoryManager.current is not { Aircrafts_Available: true }) return;
        SpawnAircraft();
        Aircraft_Status = true;
    }

    /// <summary>True while a spacecraft's bombs would reach a fighter at the spawn point, or will within the lead.</summary>
    public bool SpawnUnderSpacecraft()
    {
        if (SpacecraftBombReach <= 0 || AircraftSpawnPoint is null) return false;
        Scene.FindObjectsOfType(crafts);
        float x = AircraftSpawnPoint.Transform.Position.X;
        foreach (var craft in crafts)
        {
            if (craft.Object.IsDestroyed) continue;
            float ahead = craft.Transform.Position.X - x;
            float approach = -(craft.GetComponent<Rigidbody2D>()?.Velocity.X ?? 0);
            if (MathF.Abs(ahead) < SpacecraftBombReach || ahead > 0 && ahead - SpacecraftBombReach < approach * SpacecraftLeadSeconds) return true;
        }
        return false;
    }

    public void SpawnTank() => SpawnGround(TanksValueSum, Tanks);

    public void SpawnCannon() => SpawnGround(CannonsValueSum, Cannons);

    public void SpawnAircraft()
    {
        int kind = ActiveFighter(TanksDataSaving.current);
        if (kind < 0)
        {
            Log.Error(NoAircraftError);
            return;
        }
        Deploy(Aircrafts, kind, AircraftSpawnPoint);
    }

    /// <summary>The fighter that flies in battle, 0 to 2 for FA1 to FA3 (the first one switched on), or -1 for none.</summary>
    public static int ActiveFighter(TanksDataSaving? store) =>
        store is null ? -1 : store.FA1ActiveInGame ? 0 : store.FA2ActiveInGame ? 1 : store.FA3ActiveInGame ? 2 : -1;

    /// <summary>
    /// The share of a family's deployments that weapon <paramref name="weapon"/> (0-based) gets with these weapons switched
    /// on: the kinds take turns at random, the last one with one draw more. 0 when it is off or the set is one the
    /// deployment does not know.
    /// </summary>
    public static float ShareOf(ReadOnlySpan<bool> active, int weapon)
    {
        int sum = Sum(active.Length > 0 && active[0], active.Length > 1 && active[1], active.Length > 2 && active[2], active.Length > 3 && active[3]);
        foreach (var draw in Draws)
        {
            if (draw.Sum != sum) continue;
            int at = Array.IndexOf(draw.Weapons, weapon);
            if (at < 0) return 0f;
            int n = draw.Weapons.Length;
            if (n == 1) return 1f;
            return (at == n - 1 ? 11f : 10f) / (10 * n + 1);
        }
        return 0f;
    }

    private static int Sum(bool first, bool second, bool third, bool fourth) =>
        (first ? WeaponValues[0] : 0) + (second ? WeaponValues[1] : 0) + (third ? WeaponValues[2] : 0) + (fourth ? WeaponValues[3] : 0);

    private void SpawnGround(int sum, SceneObject?[] templates)
    {
        int[]? weapons = null;
        foreach (var draw in Draws)
            if (draw.Sum == sum) weapons = draw.Weapons;
        // Cannons have no fourth weapon: their sums end at 183.
        if (weapons is null || weapons[^1] >= templates.Length)
        {
            Log.Error(ActivationError);
            return;
        }
        int chosen = weapons[0];
        if (weapons.Length > 1)
        {
            PN = Random.Range(0, 10 * weapons.Length);
            chosen = weapons[Math.Min(PN / 10, weapons.Length - 1)];
        }
        Deploy(templates, chosen, WeaponsSpawnPoint);
    }

    private void Deploy(SceneObject?[] templates, int index, SceneObject? spawnPoint)
    {
        if (index >= templates.Length || templates[index] is not { } template || spawnPoint is null) return;
        var unit = Instantiate(template, spawnPoint.Transform.Position, 0f);
        Report?.CountDeployed(BattleSide.Player, unit);
    }
}
