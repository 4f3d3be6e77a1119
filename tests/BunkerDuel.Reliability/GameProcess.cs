using System.Diagnostics;

namespace BunkerDuel.Reliability;

/// <summary>The built program, next to this one, started as a process of its own.</summary>
internal static class GameProcess
{
    public static string Program => Path.Combine(AppContext.BaseDirectory, "BunkerDuel.dll");

    // The same runtime host that runs this program.
    private static string Host => Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";

    /// <param name="folder">Its working folder; this process's unless given.</param>
    public static Process Start(IEnumerable<string> args, IDictionary<string, string>? environment = null, string? folder = null)
    {
        var start = new ProcessStartInfo(Host)
        {
            WorkingDirectory = folder ?? "",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Program);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (environment is not null)
            foreach (var (key, value) in environment) start.Environment[key] = value;
        return Process.Start(start) ?? throw new InvalidOperationException("The program could not be started.");
    }

    /// <summary>As <see cref="Run"/>, watching the process's memory as it runs: the most it held, in bytes, as far as it was seen.</summary>
    public static (int Code, string Out, string Err, bool InTime, long PeakBytes) RunWatched(IEnumerable<string> args, TimeSpan timeout,
        IDictionary<string, string>? environment = null)
    {
        using var p = Start(args, environment);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        p.StandardInput.Close();
        long peak = 0;
        var clock = Stopwatch.StartNew();
        while (!p.HasExited && clock.Elapsed < timeout)
        {
            try
            {
                p.Refresh();
                peak = Math.Max(peak, p.PeakWorkingSet64);
            }
            catch (InvalidOperationException)
            {
                // It ended between the two looks.
            }
            Thread.Sleep(20);
        }
        bool inTime = p.HasExited;
        if (!inTime) p.Kill(entireProcessTree: true);
        p.WaitForExit();
        return (p.ExitCode, stdout.Result, stderr.Result, inTime, peak);
    }

    /// <summary>Runs it to the end (or kills it after the timeout): exit code, stdout, stderr and whether it finished in time.</summary>
    public static (int Code, string Out, string Err, bool InTime) Run(IEnumerable<string> args, TimeSpan timeout, string? input = null,
        IDictionary<string, string>? environment = null, string? folder = null)
    {
        using var p = Start(args, environment, folder);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (input is not null) p.StandardInput.Write(input);
        p.StandardInput.Close();
        bool inTime = p.WaitForExit(timeout);
        if (!inTime) p.Kill(entireProcessTree: true);
        p.WaitForExit();
        return (p.ExitCode, stdout.Result, stderr.Result, inTime);
    }
}
