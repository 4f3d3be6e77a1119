using BunkerDuel.Desktop.Window;

namespace BunkerDuel.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Before the first write: the console's streams are made on first use.
        ParentConsole.Attach();
        return Launcher.Run(args, Console.Out, Console.Error, !Console.IsErrorRedirected, new RaylibWindowSystem());
    }
}
