using BunkerDuel.Engine;
using static BunkerDuel.Game.Autoplay.PilotWeights;

namespace BunkerDuel.Game.Autoplay;

/// <summary>The built-in pilot: it reads the field from the game every frame and flies by <see cref="PilotRules"/> at once.</summary>
internal sealed class FighterPilot(Hands hands) : IPilot
{
    private readonly FieldView view = new();
    private readonly PilotRules rules = new();
    private readonly FlightControls controls = new(hands);

    public void Fly(Engine.Game game, Scene battle)
    {
        var field = view.Read(battle);
        if (field.Fighter is not { } me)
        {
            controls.Steer(0);
            return;
        }
        float target = PilotRules.TargetHeight(field, me);
        controls.Steer(MathF.Abs(target - me.Position.Y) <= Tolerance ? 0 : MathF.Sign(target - me.Position.Y));
        controls.Launch(rules.Launches(field, me, game.Time.Time));
    }
}
