namespace BunkerDuel.Game.Looks;

/// <summary>A unit whose level its look shows, from its start hook on: 1 to 3 (the enemy's from the universal levels).</summary>
public interface IRanked
{
    int Rank { get; }
}
