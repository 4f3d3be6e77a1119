/*
 * Tells callers which command CommandLine.Parse read, or that it failed.
 */
namespace BunkerDuel.Desktop;

internal enum CommandKind
{
    Run,
    Help,
    SaveShow,
    Balance,
    DesktopEntry,
    Error,
}
