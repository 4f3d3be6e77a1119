namespace BunkerDuel.Engine.Tests;

/// <summary>A shared table's subclass: shared as its base class is.</summary>
internal sealed class LongRangeTable : FireTable
{
    public float Reach = 40;
}
