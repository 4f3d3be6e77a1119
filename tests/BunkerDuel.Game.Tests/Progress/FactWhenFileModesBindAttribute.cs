using System.Runtime.CompilerServices;

namespace BunkerDuel.Game.Tests.Progress;

/// <summary>A fact that is skipped where a file with mode 000 can still be opened (root, Windows).</summary>
internal sealed class FactWhenFileModesBindAttribute : FactAttribute
{
    public FactWhenFileModesBindAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        if (!UnopenableFile.ModesBind)
            Skip = "A file with mode 000 opens here (running as root, or no Unix file modes); the symbolic link to itself covers the failed open.";
    }
}
