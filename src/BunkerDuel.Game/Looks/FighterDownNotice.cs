using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Looks;

/// <summary>
/// Tells the loss of a fighter on the field, over where the next one comes out, with the aircraft the stock has
/// left (the next one to come out among them, as its icons show), and sounds it: in full for a while, then fading, in
/// real seconds so that it also shows over a battle that has just stopped. A fighter that leaves through the top costs
/// nothing and is not told; a refill or a continue takes the notice down, as its number is no longer the stock's.
/// </summary>
public sealed class FighterDownNotice : Behaviour
{
    public const float FadeSeconds = 0.4f;

    public float HoldSeconds = 2.5f;

    private Look? look;
    private int left = -1;
    private double since = double.NegativeInfinity;

    public static string Text(int left) => left > 0 ? "Fighter down: " + left + " left" : "Fighter down: none left";

    protected override void OnStart()
    {
        look = GetComponent<Look>();
        if (look is not null) look.Opacity = 0;
    }

    protected override void OnFrame()
    {
        if (PlayerAircraftInventoryManager.current is not { } stock || look is null) return;
        // Only a loss makes the count fall; refills and continues raise it.
        if (stock.LiveAircrafts < left)
        {
            Show(stock.LiveAircrafts);
            AudioManager.instance?.Play(SoundNames.FighterDown);
        }
        else if (stock.LiveAircrafts > left) since = double.NegativeInfinity;
        left = stock.LiveAircrafts;
        look.Opacity = HoldThenFade.Opacity(Time.UnscaledTime - since, HoldSeconds, FadeSeconds);
    }

    private void Show(int count)
    {
        since = Time.UnscaledTime;
        string text = Text(count);
        for (int i = 0; i < look!.Shapes.Count; i++)
            if (look.Shapes[i].Kind == ShapeKind.Text) look.Shapes[i] = look.Shapes[i] with { Text = text };
    }
}
