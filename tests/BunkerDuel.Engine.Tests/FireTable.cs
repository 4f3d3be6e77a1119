namespace BunkerDuel.Engine.Tests;

/// <summary>A tuning table that every gun made from a template reads, and a designer may retune for all of them.</summary>
[SharedByCopies]
internal class FireTable
{
    public float[] Ranges = [5, 10, 20];
}
