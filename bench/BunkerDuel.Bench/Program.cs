/*
 * Runs the benchmarks picked by the first argument in turn on standard output and returns 0, or 2
 * for an unknown name; a second argument reaches only the battle benchmark.
 */
using BunkerDuel.Bench;

// bench [battle|engine|save]: one benchmark by name, or all of them.
var which = args.Length > 0 ? args[0] : "all";
bool all = which == "all";
if (!all && which is not ("battle" or "engine" or "save"))
{
    Console.Error.WriteLine($"unknown benchmark '{which}': use battle, engine, save or nothing for all");
    return 2;
}
if (all || which == "battle") BattleBench.Run(Console.Out, args.Length > 1 ? args[1] : null);
if (all || which == "engine") EngineBench.Run(Console.Out);
if (all || which == "save") SaveBench.Run(Console.Out);
return 0;
