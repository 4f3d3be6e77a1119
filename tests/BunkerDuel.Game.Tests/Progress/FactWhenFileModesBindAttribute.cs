namespace BunkerDuel.Game.Tests.Progress;

/// <summary>A fact that is skipped where a file with mode 000 can still be opened (root, Windows).</summary>
internal sealed class FactWhenFileModesBindAttribute : FactAttribute
{
    public FactWhenFileModesBindAttribute()
    {
        if (!UnopenableFile.ModesBind)
            Skip = "A file with mode 000 opens here (running as root, or no Unix file modes); the symbolic link to itself covers the failed open.";
    }
}
