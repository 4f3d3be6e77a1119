/*
 * Hands the arguments, console streams and window system to Launcher and returns its exit code.
 */
using BunkerDuel.Desktop.Window;

namespace BunkerDuel.Desktop;

internal static class Program
{
    private static int Main(string[] args) => Launcher.Run(args, Console.Out, Console.Error, !Console.IsErrorRedirected, new RaylibWindowSystem());
}
