using System.Text.Json;

namespace BunkerDuel.Desktop.Tests;

public sealed class RuntimeConfigTests
{
    // The program is a window program on Windows; the runtime's settings for programs must still reach it.
    [Fact]
    public void The_program_runs_without_the_runtimes_call_counting_delay()
    {
        using var config = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "BunkerDuel.runtimeconfig.json")));

        var properties = config.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties");
        Assert.Equal(0, properties.GetProperty("System.Runtime.TieredCompilation.CallCountingDelayMs").GetInt32());
    }
}
