namespace BunkerDuel.Game.Autoplay;

/// <summary>The fighter's keys under a pilot's hands: climb, dive or hold, and the launch keys tapped.</summary>
internal sealed class FlightControls(Hands hands)
{
    /// <summary>+1 climbing, -1 diving, 0 holding.</summary>
    public int Heading { get; private set; }

    /// <summary>
    /// Holds the key of the direction. Changing direction goes through a frame of letting go: a press of the other key in
    /// the same frame would be undone, so the first call only lets go and the next one presses.
    /// </summary>
    public void Steer(int direction)
    {
        if (direction == Heading) return;
        if (Heading != 0 && direction != 0) direction = 0;
        hands.Hold(VirtualButtonNames.A_Up, direction > 0);
        hands.Hold(VirtualButtonNames.A_Down, direction < 0);
        Heading = direction;
    }

    public void Launch(PilotLaunch launch)
    {
        if (launch.HasFlag(PilotLaunch.AirToAir)) hands.Tap(VirtualButtonNames.AirToAirMissile);
        if (launch.HasFlag(PilotLaunch.Cruise)) hands.Tap(VirtualButtonNames.CruiseMissile);
        if (launch.HasFlag(PilotLaunch.Bomb)) hands.Tap(VirtualButtonNames.DropBomb);
    }
}
