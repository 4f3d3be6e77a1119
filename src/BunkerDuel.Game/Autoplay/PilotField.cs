using System.Numerics;

namespace BunkerDuel.Game.Autoplay;

/// <summary>
/// The battle as a pilot has it in mind at one moment: its fighter, what of the enemy's flies at it, the enemy's ground
/// units below, and what its launch buttons hold. The built-in pilot fills it from the game, a person's from the screen;
/// the rules that fly decide on it alone.
/// </summary>
internal sealed class PilotField
{
    public FighterSight? Fighter { get; set; }
    public List<Threat> Threats { get; } = new();
    public List<Vector2> GroundUnits { get; } = new();

    /// <summary>Where the aircraft an air-to-air missile would hunt is: the first of them to come in.</summary>
    public Vector2? Hunted { get; set; }

    /// <summary>The fighter is badly hurt: the next hit may bring it down, and the ceiling saves it whole.</summary>
    public bool Hurt { get; set; }

    /// <summary>Missiles left, as the launch buttons show them (0 when a stock cannot launch).</summary>
    public int AirToAirLeft { get; set; }
    public int CruiseLeft { get; set; }

    public void Clear()
    {
        Fighter = null;
        Threats.Clear();
        GroundUnits.Clear();
        Hunted = null;
        Hurt = false;
        AirToAirLeft = CruiseLeft = 0;
    }
}
