/*
 * Drives the battle scene through test harnesses and checks what entering it, leaving it and
 * wiring it up must give. The first test clicks from the menu into the battle and back, reading
 * the battle's sheets through their static current instances on the way. The second walks the
 * objects reachable from the battle's scene, with HeldObjects following component fields to
 * templates, and checks that the reporters found share the battle's one report.
 */
using System.Collections;
using System.Reflection;
using BunkerDuel.Engine;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes.MainMenu;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Game.Sound;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

public sealed class Stage1SceneTests
{
    [Fact]
    public void Play_enters_the_battle_with_its_sheets_and_clock_and_one_audio_manager_lives_on()
    {
        using var menu = new MenuGame();
        // Held from before the scene changes, so the end of the test can tell this same object
        // from a replacement.
        var survivor = AudioManager.instance;
        // Earned a moment ago, long before the next autosave: the battle must still see it.
        menu.Store.ZAzuz = 4321;
        menu.Click("PlayButton");
        Assert.True(menu.Find("LoadingPanel").ActiveSelf);
        // The loading panel shows within the click itself; the scene changes in the frames after
        // it, so its name is checked once two have run.
        menu.Host.RunFrames(2);
        Assert.Equal(Stage1Scene.Name, menu.Scene.Name);
        Assert.Equal(4321f, menu.Store.ZAzuz);

        Assert.Equal(10f, TanksUpdater.current!.Tank1Health!.Value);
        Assert.Equal(1000f, BunkerUpgradeManager.current!.Bunker1Health!.Value);
        Assert.Equal(60f, FighterAircraftsUpgradeManager.current!.FA1Health!.Value);
        Assert.Equal(6f, CannonUpgradeManager.current!.Cannon1Power!.Value);
        Assert.Single(menu.Scene.FindObjectsOfType<UniversalVariables_Script>());

        menu.Click("PauseButton");
        menu.Click("PauseMainMenuButton");
        menu.Host.RunFrames(2);
        Assert.Equal(MainMenuScene.Name, menu.Scene.Name);
        Assert.Empty(menu.Scene.FindObjectsOfType<UniversalVariables_Script>());
        var managers = menu.Scene.FindObjectsOfType<AudioManager>().ToList();
        Assert.Same(survivor, Assert.Single(managers));
        // One source for each sound name: a manager set up a second time would hold more.
        Assert.Equal(SoundNames.All.Count, survivor!.Object.GetComponents<Engine.Audio.AudioSource>().Count());
    }

    [Fact]
    public void Every_reporter_of_the_battle_and_of_every_template_it_holds_tells_the_one_report()
    {
        using var battle = new BattleGame();
        var seen = new HashSet<SceneObject>();
        var pending = new Stack<SceneObject>(battle.Scene.Objects);
        var reporters = new List<IBattleReporter>();
        // Children and templates can lead back to objects already visited, and each object is
        // pushed again with its own descendants, so the seen set is what ends this loop.
        while (pending.TryPop(out var o))
        {
            if (!seen.Add(o)) continue;
            foreach (var child in o.SelfAndDescendants()) pending.Push(child);
            foreach (var component in o.Components)
            {
                if (component is IBattleReporter reporter) reporters.Add(reporter);
                foreach (var template in HeldObjects(component)) pending.Push(template);
            }
        }

        // This passes on an empty list, so the check of names below also proves that the walk
        // found reporters.
        Assert.All(reporters, r => Assert.Same(battle.Report, r.Report));
        // The families the battle is made of, templates included.
        Assert.Superset(new HashSet<string> { "EnemyTank1", "EnemyCannon2", "EnemyTank1Barrel", "Tank1", "PlayerCannon3Barrel", "WarriorAircraft2",
            "EnemyAircraftMainScript3", "SpaceCraft", "RewardToken", "Warrior", "AirDefenseStation", "BattleSummaryLabel" },
            reporters.Select(r => r.GetType().Name).ToHashSet());
    }

    private static IEnumerable<SceneObject> HeldObjects(Component component)
    {
        foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
        {
            switch (field.GetValue(component))
            {
                case SceneObject o: yield return o; break;
                // A string is enumerable too, but holds only characters. Collections are opened
                // one level deep, and a null field matches neither case.
                case IEnumerable items and not string:
                    foreach (var item in items)
                        if (item is SceneObject held) yield return held;
                    break;
            }
        }
    }
}
