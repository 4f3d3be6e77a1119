/*
 * Writes each balance profile into a temporary folder and loads it through SaveSystem, the same
 * reader the game uses, to check that the levels and high score survive.
 */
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
}
