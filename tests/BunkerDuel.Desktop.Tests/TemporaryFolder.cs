namespace BunkerDuel.Desktop.Tests;

/// <summary>The temporary folder a run played in, as its log names it: a test looks at its own run's, never at the others'.</summary>
internal static class TemporaryFolder
{
    public static string? NamedIn(string log) => log.Split('\n')
        .Where(line => line.Contains(Launcher.TemporaryFolderLine))
        .Select(line => line[(line.IndexOf(Launcher.TemporaryFolderLine) + Launcher.TemporaryFolderLine.Length)..line.LastIndexOf(", removed")])
        .SingleOrDefault();
}
