/*
 * Maps each check's name to a delegate and runs the chosen ones in turn, in this process, all
 * writing to standard output. The delegates read their options only when called, so a malformed
 * number surfaces as a failure of the check that needed it. A failed check does not stop the later
 * ones; its name is kept for the last line and the exit code.
 */
using System.Diagnostics;
using System.Globalization;
using BunkerDuel.Reliability;

// reliability [CHECK...] [options]: the long and rough runs of the game that unit tests do not make, all of them unless
// named. Exit 0 when every check passed (or said it was skipped).
var checks = new Dictionary<string, Func<bool>>
{
    ["soak"] = () => Soak.Run(Console.Out, Number("--hours", 2)),
    ["kills"] = () => Kills.Run(Console.Out, (int)Number("--count", 24), Seed()),
    ["disk"] = () => DiskFaults.Run(Console.Out),
    ["bad-saves"] = () => BadSaveFiles.Run(Console.Out, Seed()),
    ["bad-input"] = () => BadInput.Run(Console.Out, Seed()),
    ["window"] = () => WindowCheck.Run(Console.Out),
    ["hostile"] = () => HostileFolder.Run(Console.Out),
    ["copies"] = () => TwoCopies.Run(Console.Out),
    ["held"] = () => HeldSave.Run(Console.Out),
    ["display"] = () => DisplayKill.Run(Console.Out),
    ["tap"] = () => QuickTap.Run(Console.Out),
};
// Names count only before the first "--" argument, which keeps an option's value from being taken
// for a check.
var named = args.TakeWhile(a => !a.StartsWith("--", StringComparison.Ordinal)).ToList();
if (named.FirstOrDefault(n => !checks.ContainsKey(n)) is { } unknown)
{
    Console.Error.WriteLine("reliability: no check is named '" + unknown + "'; the checks are " + string.Join(", ", checks.Keys) +
                            " (options: --hours H for soak, --count N for kills, --seed S for the random ones)");
    return 2;
}
var failed = new List<string>();
// Filtering the table, not walking the names, runs a check once even if it is named twice.
foreach (var (name, run) in checks.Where(c => named.Count == 0 || named.Contains(c.Key)))
{
    var clock = Stopwatch.StartNew();
    bool ok;
    try
    {
        ok = run();
    }
    catch (Exception e)
    {
        Console.WriteLine(name + ": FAILED: the check itself threw: " + e);
        ok = false;
    }
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"({name}: {clock.Elapsed.TotalSeconds:0} s)"));
    if (!ok) failed.Add(name);
}
Console.WriteLine(failed.Count == 0 ? "reliability: all passed" : "reliability: FAILED: " + string.Join(", ", failed));
return failed.Count == 0 ? 0 : 1;

// Null when the option is absent or stands last: "kills --count" has no value after it, so Number
// falls back to 24.
string? Option(string name) => Array.IndexOf(args, name) is int i and >= 0 && i + 1 < args.Length ? args[i + 1] : null;
double Number(string name, double fallback) => Option(name) is { } text ? double.Parse(text, CultureInfo.InvariantCulture) : fallback;
int Seed() => (int)Number("--seed", 20261225);
