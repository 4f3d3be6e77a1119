using BunkerDuel.Engine;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Autoplay;

/// <summary>
/// Leaves the fighter alone and keys the strike console's code again and again, as fast as a person could: the
/// measure of what the strike is worth to someone who has read the code in the README.
/// </summary>
internal sealed class StrikePilot(Hands hands) : IPilot
{
    private const string Console = "StrikeConsole";

    private ScreenObjects? screen;
    private int step;

    public void Fly(Engine.Game game, Scene battle)
    {
        screen ??= new ScreenObjects(battle);
        if (!hands.Ready(game)) return;
        var code = StrikeTuning.LaunchCode;
        bool open = screen.Shown(Console);
        if (step == 0)
        {
            if (!open) Press(game, VirtualButtonNames.StrikeConsole);
            step = 1;
        }
        else if (step <= code.Length)
        {
            if (!open)
            {
                step = 0;
                return;
            }
            Press(game, VirtualButtonNames.Digits[code[step - 1]]);
            step++;
        }
        else if (step == code.Length + 1)
        {
            if (hands.Click(game, screen.Button("Sst" + (StrikeTuning.LaunchSst - 1)))) step++;
        }
        else if (hands.Click(game, screen.Button("StrikeFire"))) step = 0;
    }

    // A key at a person's pace: the next one waits as a click would.
    private void Press(Engine.Game game, string button)
    {
        hands.Tap(button);
        hands.Wait(game);
    }
}
