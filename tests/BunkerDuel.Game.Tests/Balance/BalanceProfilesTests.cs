using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Balance;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Tests.Balance;

public sealed class BalanceProfilesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each stage gets a folder of its own, deleted in
    /// Dispose.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "bunkerduel-profiles-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    // The lab, the bench and the screen tour start from these files: the game's own reader must take them whole.
    [Theory]
    [InlineData(BalanceProfile.New, 1, 0f)]
    [InlineData(BalanceProfile.Mid, 6, 50000f)]
    [InlineData(BalanceProfile.Late, 12, 50000f)]
    public void A_stage_reads_back_untouched_with_its_levels_and_best_battle(BalanceProfile profile, int universalLevel, float highScore)
    {
        var log = new Log();
        Assert.True(BalanceProfiles.Write(folder, profile, log));

        var data = SaveSystem.LoadPlayer(folder, log);

        Assert.NotNull(data);
        // A silent log matters as much as the values: a warning or error would mean the reader
        // objected to the file.
        Assert.Equal(0, log.Count(LogLevel.Warning) + log.Count(LogLevel.Error));
        Assert.Equal((universalLevel, universalLevel), (data.UPBL_ValueInPlayerData, data.UEBL_ValueInPlayerData));
        Assert.Equal(highScore, data.HighScoreInPlayerData);
    }

    // What one purchase or upgrade is worth is measured against the same stage without it: exactly one step, as the
    // armory would take it, the fighter or station bought switched on in place of the one flying.
    [Theory]
    [InlineData("Bunker1", 3, true, "Bunker1")]
    [InlineData("Tank1", 3, true, "Tank1")]
    [InlineData("Tank3", 1, true, "Tank3")]
    [InlineData("Cannon2", 2, true, "Cannon2")]
    [InlineData("FA2", 1, true, "FA1,FA2")]
    [InlineData("ADSS3", 1, true, "ADSS1,ADSS3")]
    public void One_step_on_the_mid_stage_is_that_weapon_s_next_level_or_its_purchase_and_nothing_else(string step, int level, bool active,
        string changes)
    {
        var log = new Log();
        Assert.True(BalanceProfiles.Write(folder, BalanceProfile.Mid, log, step: step));
        var stepped = Weapons(SaveSystem.LoadPlayer(folder, log)!);
        Assert.True(BalanceProfiles.Write(folder, BalanceProfile.Mid, log));
        var alone = Weapons(SaveSystem.LoadPlayer(folder, log)!);

        Assert.Equal((level, active, true), stepped[step]);
        Assert.Equal(changes, string.Join(',', stepped.Keys.Where(w => stepped[w] != alone[w]).Order()));
    }

    [Fact]
    public void Every_weapon_has_a_step_on_the_mid_stage_and_none_on_the_late_one()
    {
        Assert.Equal(StoreWeapons.All.Select(w => w.Name), BalanceProfiles.StepsOf(BalanceProfile.Mid));
        Assert.Empty(BalanceProfiles.StepsOf(BalanceProfile.Late));
    }

    private static Dictionary<string, (int Level, bool Active, bool Owned)> Weapons(PlayerData data)
    {
        var store = new TanksDataSaving();
        foreach (var member in PlayerDataLayout.Members) member.CopyToStore(data, store);
        return StoreWeapons.All.ToDictionary(w => w.Name, w => (w.Level(store), w.ActiveInGame(store), w.IsOwned(store)));
    }
}
