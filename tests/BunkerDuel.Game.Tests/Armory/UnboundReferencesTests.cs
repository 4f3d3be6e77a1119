/*
 * Runs the armory managers' button, settle and level operations on a scene built without its
 * references, so an exception anywhere fails the test. The balance is set before Start, and the
 * frames at the end let work left for later updates run too.
 */
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Armory;

/// <summary>The battle scene holds four of the managers with their sliders only; nothing may depend on the rest.</summary>
public sealed class UnboundReferencesTests
{
    [Theory]
    [InlineData(1e7f)]
    [InlineData(0f)]
    public void Every_operation_runs_with_nothing_bound(float zazuz)
    {
        using var armory = new ArmoryScene(bind: false);
        armory.Store.ZAzuz = zazuz;
        armory.Start();

        foreach (var facts in ArmoryFacts.Families.Values)
        {
            var manager = armory.Manager(facts.Manager);
            // The codes run past both ends, -1 and 8 included, so unmatched ones are tried too.
            for (int code = -1; code <= 8; code++)
            {
                foreach (int button in new[] { 1, 0 })
                {
                    ArmoryScene.Invoke(manager, facts.ButtonOperation, code);
                    ArmoryScene.Invoke(manager, facts.SettleOperation, button);
                }
                ArmoryScene.Invoke(manager, facts.ButtonOperation, code);
                ArmoryScene.Invoke(manager, "CloseNotEnoughMoneyPanel");
                ArmoryScene.Invoke(manager, facts.LevelOperation, code);
            }
        }
        armory.Inventory.DisplayManager();
        armory.Host.RunFrames(8);

        // Shows the operations did real work: with money Tank1 rises to level 2, with none it
        // stays at 1.
        Assert.Equal(zazuz > 0 ? 2 : 1, armory.Store.Tank1Level);
    }
}
