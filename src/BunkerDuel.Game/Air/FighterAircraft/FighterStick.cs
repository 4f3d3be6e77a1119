using BunkerDuel.Engine.Input;

namespace BunkerDuel.Game.Air.FighterAircraft;

/// <summary>The fighter's stick: Up and Down set its climb or dive (a later button of the same frame wins), and it dives no lower than its floor.</summary>
internal sealed class FighterStick(PlayerRootFighterAircrafts fighter)
{
    public void Tick(VirtualButtons buttons, float dt)
    {
        if (buttons.GetButtonDown(VirtualButtonNames.A_Up)) fighter.VerticalSpeed = fighter.Speed;
        if (buttons.GetButtonUp(VirtualButtonNames.A_Up)) fighter.VerticalSpeed = 0f;
        if (buttons.GetButtonDown(VirtualButtonNames.A_Down)) fighter.VerticalSpeed = -fighter.Speed;
        if (buttons.GetButtonUp(VirtualButtonNames.A_Down)) fighter.VerticalSpeed = 0f;

        var at = fighter.Transform.Position;
        at.Y = MathF.Max(fighter.LowestY, at.Y + dt * fighter.VerticalSpeed);
        fighter.transformChanger = at;
        fighter.Transform.Position = at;
    }
}
