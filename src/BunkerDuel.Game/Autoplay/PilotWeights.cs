namespace BunkerDuel.Game.Autoplay;

/// <summary>
/// The built-in pilot's judgement, every number it weighs the field with, in seconds, world units and damage units
/// (a point of damage the fighter would take). The rules' own numbers (the bullets' speed and damage, the ceiling) are
/// read from the game, not kept here.
/// </summary>
internal static class PilotWeights
{
    /// <summary>How far ahead it looks: what reaches the fighter later than this counts for little.</summary>
    public const float Horizon = 2.5f;

    /// <summary>The heights it weighs lie this far apart.</summary>
    public const float HeightStep = 0.15f;

    /// <summary>Close enough to the height it wants: it lets go of the keys.</summary>
    public const float Tolerance = 0.07f;

    /// <summary>Sky it keeps between the fighter's top and the ceiling, unless it means to leave through it.</summary>
    public const float CeilingClearance = 0.2f;

    /// <summary>How far above the ceiling the fighter's bottom must come to be out of play.</summary>
    public const float ClearOfCeiling = 0.2f;

    /// <summary>Where it aims when it leaves: well over the ceiling, so it climbs without stopping.</summary>
    public const float EscapeOvershoot = 2f;

    /// <summary>It leaves once an unstoppable missile would strike less than this long after the climb out.</summary>
    public const float EscapeMargin = 0.35f;

    /// <summary>A missile strikes this far from the fighter's centre: its own size and the fighter's.</summary>
    public const float StrikeReach = 0.6f;

    /// <summary>The slowest a missile is taken to close in, so that one turning round still counts.</summary>
    public const float SlowestClosing = 0.5f;

    /// <summary>Cost of every unit of height it moves: it stays where it is unless something is worth moving for.</summary>
    public const float MoveCost = 0.4f;

    /// <summary>A stoppable missile met head-on, per point of its damage: little when the guns face it, at most this.</summary>
    public const float HeadOnMissileCost = 0.5f;

    /// <summary>The height off a head-on missile's line at which it costs the most.</summary>
    public const float HeadOnMissileWidth = 2f;

    /// <summary>A stoppable missile from behind or passing, per point of its damage: the guns cannot turn on it.</summary>
    public const float ChasingMissileCost = 0.3f;

    /// <summary>Per point of an unstoppable missile's damage and unit of height under the ceiling: waiting high keeps the way out short.</summary>
    public const float UnstoppableDepthCost = 0.03f;

    /// <summary>The guns must bring an aircraft down this long before it would ram, or the ram counts.</summary>
    public const float RamMargin = 0.25f;

    /// <summary>Slack on the reach of anything that keeps its line: a near miss counts as a hit.</summary>
    public const float LineSlack = 0.08f;

    /// <summary>Cost of a hit that would bring the fighter down: the worst there is.</summary>
    public const float LethalHarm = 400f;

    /// <summary>Cost of a hit per point of damage, and how much dearer it grows with the share of health it takes.</summary>
    public const float HarmPerDamage = 2f, HarmPerShareOfHealth = 4f;

    /// <summary>Within this many seconds a threat is pressing in full; later it counts for less, down to the floor.</summary>
    public const float UrgentSeconds = 0.5f, UrgencyFloor = 0.25f;

    /// <summary>Worth of shooting down an enemy fighter, in damage it would have fired at the fighter.</summary>
    public const float FighterValue = 25f;

    /// <summary>Worth of shooting down an aircraft that launches unstoppable missiles.</summary>
    public const float UnstoppableLauncherValue = 60f;

    /// <summary>Worth of shooting down the spacecraft.</summary>
    public const float SpacecraftValue = 80f;

    /// <summary>A missile closer than this in time keeps the cruise missiles on their rail: it is busy.</summary>
    public const float BusySeconds = 1.5f;

    /// <summary>An air-to-air missile is launched only at an aircraft at least this far ahead, and one worth this much (or with a full stock).</summary>
    public const float AirToAirLead = 3f, AirToAirWorth = 60f;

    /// <summary>With this many air-to-air missiles it launches at any aircraft ahead.</summary>
    public const int AirToAirPlenty = 3;

    /// <summary>Least seconds between two launches of a kind, and between two bombs.</summary>
    public const double AirToAirPause = 1.5, CruisePause = 2, BombPause = 0.7;

    /// <summary>A bomb falls on a ground unit this far ahead of the fighter, in world units.</summary>
    public const float BombLeadFrom = 0.3f, BombLeadTo = 1.8f;
}
