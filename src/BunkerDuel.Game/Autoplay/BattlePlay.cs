using BunkerDuel.Engine;
using BunkerDuel.Game.Air.FighterAircraft;
using BunkerDuel.Game.Battle;

namespace BunkerDuel.Game.Autoplay;

/// <summary>
/// One battle: the pilot flies while time runs; on an end panel it watches the advert for a continue while it has one
/// and an advert is ready, else replays, or after the last battle in a row goes back to the menu. It keeps the battle's record as it goes.
/// </summary>
internal sealed class BattlePlay
{
    private static readonly string[] EndPanels = ["OopsPanel", "GameOverPanel"];
    private static readonly HashSet<string> FighterKinds =
        new([nameof(WariorAircraft1), nameof(WarriorAircraft2), nameof(WarriorAircraft3)], StringComparer.Ordinal);

    private readonly Hands hands;
    private readonly ScreenObjects screen;
    private readonly AutoplaySettings settings;
    private readonly AutoplayReport report;
    private readonly bool lastInRow;
    private readonly IPilot pilot;
    private readonly BattleReport? battleReport;
    private readonly int number;
    private double started = double.NaN, last, aircraftSeconds;
    private double? firstFall;
    private bool hadFighter, finished, closed;
    private int continuesAsked;

    public BattlePlay(Hands hands, Scene scene, AutoplaySettings settings, AutoplayReport report, bool lastInRow)
    {
        this.hands = hands;
        this.settings = settings;
        this.report = report;
        this.lastInRow = lastInRow;
        screen = new ScreenObjects(scene);
        battleReport = scene.FindObjectOfType<BattleReport>();
        number = report.Battles.Count + 1;
        pilot = settings.Pilot switch
        {
            PilotKind.Idle or PilotKind.None => new IdlePilot(),
            PilotKind.Strike => new StrikePilot(hands, new FighterPilot(hands)),
            // Each battle's person misjudges afresh, and differently from the last.
            PilotKind.Human => new HumanPilot(hands, unchecked(settings.PilotSeed * 7919 + number)),
            _ => new FighterPilot(hands),
        };
    }

    public void Act(Engine.Game game)
    {
        Measure(game);
        foreach (var panel in EndPanels)
        {
            if (!screen.Shown(panel)) continue;
            hands.LetGoOfEverything();
            // A continue waits for the next advert; nobody sits on the panel for minutes, they play again.
            if (continuesAsked < settings.ContinuesPerBattle && screen.Button(panel + "Continue") is { Interactable: true } resume)
            {
                if (hands.Click(game, resume)) continuesAsked++;
                return;
            }
            if (hands.Click(game, screen.Button(panel + (lastInRow ? "MainMenu" : "Replay")))) finished = true;
            return;
        }
        if (screen.Shown("PausePanel"))
        {
            hands.Click(game, screen.Button("ResumeButton"));
            return;
        }
        if (game.Time.TimeScale > 0) pilot.Fly(game, screen.Scene);
    }

    /// <summary>The battle goes into the report as it stands, once.</summary>
    public void Close(Engine.Game game)
    {
        if (closed) return;
        closed = true;
        Measure(game);
        int lost = 0;
        if (battleReport is not null)
            foreach (var (kind, count) in battleReport.Destroyed(BattleSide.Player))
                if (FighterKinds.Contains(kind)) lost += count;
        report.Add(new BattleRecord(number, double.IsNaN(started) ? 0 : last - started, lost, aircraftSeconds,
            battleReport?.ZAzuzEarned ?? 0, battleReport?.BunkerFalls ?? 0, battleReport?.CastleFalls ?? 0,
            battleReport?.Continues ?? 0, firstFall, finished));
    }

    // Game time with a fighter up, from one frame to the next; and when the bunker first fell.
    private void Measure(Engine.Game game)
    {
        double now = game.Time.Time;
        if (double.IsNaN(started)) started = last = now;
        if (hadFighter) aircraftSeconds += now - last;
        last = now;
        hadFighter = screen.Scene.FindWithTag(Tags.WarriorAircraft) is not null;
        if (firstFall is null && battleReport is { BunkerFalls: > 0 }) firstFall = now - started;
    }
}
