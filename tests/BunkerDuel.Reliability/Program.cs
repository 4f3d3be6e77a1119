using System.Globalization;
using BunkerDuel.Reliability;

// reliability CHECK [options]: the long and rough runs of the game that unit tests do not make. Exit 0 when passed.
string check = args.Length > 0 ? args[0] : "";
string? Option(string name) => Array.IndexOf(args, name) is int i and >= 0 && i + 1 < args.Length ? args[i + 1] : null;
double Number(string name, double fallback) => Option(name) is { } text ? double.Parse(text, CultureInfo.InvariantCulture) : fallback;
bool ok = check switch
{
    "soak" => Soak.Run(Console.Out, Number("--hours", 2)),
    "disk" => DiskFaults.Run(Console.Out),
    "bad-input" => BadInput.Run(Console.Out, (int)Number("--seed", 20261225)),
    "bad-saves" => BadSaveFiles.Run(Console.Out, (int)Number("--seed", 20261225)),
    "kills" => Kills.Run(Console.Out, (int)Number("--count", 24), (int)Number("--seed", 20261225)),
    _ => Usage(),
};
return ok ? 0 : 1;

static bool Usage()
{
    Console.Error.WriteLine("usage: reliability soak [--hours H] | kills [--count N] [--seed S] | disk | bad-saves [--seed S] | bad-input [--seed S]");
    return false;
}
