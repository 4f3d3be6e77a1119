using BunkerDuel.Engine;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Autoplay;

/// <summary>
/// Flies as the pilot it is given and keys the strike console's code, as fast as a person could, every time the Strike
/// button says the console has reloaded: what the strike is worth to someone who has read the code in the README.
/// </summary>
internal sealed class StrikePilot(Hands hands, IPilot flying) : IPilot
{
    private const string Console = "StrikeConsole", ConsoleButton = "StrikeConsoleButton";

    private ScreenObjects? screen;
    private int step;

    public void Fly(Engine.Game game, Scene battle)
    {
        flying.Fly(game, battle);
        screen ??= new ScreenObjects(battle);
        if (!hands.Ready(game)) return;
        var code = StrikeTuning.LaunchCode;
        bool open = screen.Shown(Console);
        if (step == 0)
        {
            // While it reloads the button shows the seconds left.
            if (screen.Button(ConsoleButton) is not { } button || button.Label.Any(char.IsAsciiDigit)) return;
            if (!open) Press(game, VirtualButtonNames.StrikeConsole);
            step = 1;
        }
        else if (!open) step = 0;
        else if (step <= code.Length)
        {
            Press(game, VirtualButtonNames.Digits[code[step - 1]]);
            step++;
        }
        else if (step == code.Length + 1)
        {
            if (hands.Click(game, screen.Button("Sst" + (StrikeTuning.LaunchSst - 1)))) step++;
        }
        else if (step == code.Length + 2)
        {
            if (hands.Click(game, screen.Button("StrikeFire"))) step++;
        }
        else
        {
            // Closed again, so that the console does not stand over the field.
            Press(game, VirtualButtonNames.StrikeConsole);
            step = 0;
        }
    }

    // A key at a person's pace: the next one waits as a click would.
    private void Press(Engine.Game game, string button)
    {
        hands.Tap(button);
        hands.Wait(game);
    }
}
