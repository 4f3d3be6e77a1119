/*
 * Puts one unit on the field at each level from 1 to WeaponLevels.Top and counts the shapes of its
 * LevelBadge. SetLevel writes the level into the store before the battle is built, Template then
 * picks the unit's template out of the running scene, and the test instantiates it and reads the
 * badge a frame later. The unit's name ties these steps together.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Game.Air.EnemyAircraft;
using BunkerDuel.Game.Air.FighterAircraft;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Ground.Enemy;
using BunkerDuel.Game.Ground.Player;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

/// <summary>An upgraded unit, and a stronger enemy, must look it: a chevron beside its bar for each level it fights at.</summary>
public sealed class LevelLookTests
{
    /// <summary>
    /// A name added here needs a case in SetLevel, which passes over an unknown one without an
    /// error, and one in both switches of Template.
    /// </summary>
    public static TheoryData<string> Units => ["Tank1", "Cannon1", "FA1", "EnemyTank1", "EnemyCannon1", "EA1"];

    [Theory]
    [MemberData(nameof(Units))]
    public void A_units_look_shows_its_level_and_differs_from_level_to_level(string unit)
    {
        var looks = new List<Shape[]>();
        for (int level = 1; level <= WeaponLevels.Top; level++)
        {
            // A battle takes its levels from the store it is built with, so each level gets a
            // battle of its own.
            using var battle = new BattleGame(store => SetLevel(store, unit, level));
            battle.StopEnemyAir();
            var made = battle.Scene.Instantiate(Template(battle, unit), new Vector3(0, 3, 0), 0f);
            battle.Frames(1);
            var badge = made.Transform.Children.Select(c => c.Object).Single(o => o.Name == "LevelBadge").GetComponent<Look>()!;
            // Two slanted bars make one chevron.
            Assert.Equal(2 * level, badge.Shapes.Count);
            looks.Add([.. badge.Shapes]);
        }
        // Levels 1, 2 and 3 give 2, 4 and 6 shapes; two levels with the same count would leave
        // fewer distinct counts than looks.
        Assert.Equal(looks.Count, looks.Select(l => l.Length).Distinct().Count());
    }

    private static void SetLevel(TanksDataSaving store, string unit, int level)
    {
        switch (unit)
        {
            case "Tank1": store.Tank1Level = level; break;
            case "Cannon1": store.Cannon1Level = level; break;
            case "FA1": store.FA1Level = level; break;
            // The enemy's ground units fight at the universal enemy bunker level, its aircraft at the player's.
            case "EnemyTank1" or "EnemyCannon1": store._UEBL = level; break;
            // The play time has to match, because the clock works the level out from it again.
            case "EA1": (store._UPBL, store._UTC) = (level, BattleGame.PlayTimeOf(level)); break;
        }
    }

    private static SceneObject Template(BattleGame battle, string unit)
    {
        var deployment = WeaponActivationCheckingManagement.current!;
        IEnumerable<SceneObject?> all = unit switch
        {
            "Tank1" or "Cannon1" or "FA1" => [.. deployment.Tanks, .. deployment.Cannons, .. deployment.Aircrafts],
            "EA1" => battle.Scene.FindObjectOfType<EnemyAircraftSpawnerScript>()!.EnemyAircrafts,
            _ => battle.Scene.FindObjectOfType<Enemy>()!.Weapons,
        };
        // OfType drops the empty slots, and First throws if no template carries the component.
        return all.OfType<SceneObject>().First(t => unit switch
        {
            "Tank1" => t.GetComponent<Tank1>() is not null,
            "Cannon1" => t.GetComponent<PlayerCannon1>() is not null,
            "FA1" => t.GetComponent<WariorAircraft1>() is not null,
            "EnemyTank1" => t.GetComponent<EnemyTank1>() is not null,
            "EnemyCannon1" => t.GetComponent<EnemyCannon1>() is not null,
            _ => t.GetComponent<EnemyAircraftMainScript1>() is not null,
        });
    }
}
