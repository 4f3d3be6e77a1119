using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Air.EnemyAircraft;
using BunkerDuel.Game.Air.FighterAircraft;
using BunkerDuel.Game.Air.StrikeConsole;
using BunkerDuel.Game.Hud;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Settings;

namespace BunkerDuel.Game.Battle;

/// <summary>
/// The first battles' guide: one step at a time on a card under the fighter's floor, each waiting until the player has
/// done it (climb, meet an aircraft with the guns, launch a missile, bomb, key the strike console's code, save a hurt
/// fighter through the ceiling). It never stops the battle: a new step waits for a calm moment, when the fighter's
/// warnings tell of nothing coming at it, while a badly hurt fighter's step comes at once. What was done is kept in the
/// settings, so a battle that ends first leaves the rest to the next one; skipping ends it, and the settings can ask
/// for it again.
/// </summary>
public sealed class FlightGuide : Behaviour
{
    /// <summary>Battle seconds between one step and the next, and the longest a step waits for calm.</summary>
    public const float GapSeconds = 1f, LongestWait = 8f;

    /// <summary>Battle seconds the fighter must climb for the first step: a tap does not teach holding.</summary>
    public const float ClimbSeconds = 0.4f;

    /// <summary>How long the last card stays once every step is done.</summary>
    public const float FarewellSeconds = 5f;

    /// <summary>
    /// World units between the fighter's height and an enemy aircraft's ahead of it within which its guns meet it; a kill
    /// counts for the guns' step if they met it in the last <see cref="MetSeconds"/>.
    /// </summary>
    public const float LevelWith = 0.7f, MetSeconds = 1.5f;

    // The steps in the order they are asked for; the hurt fighter's step comes first whenever one flies.
    private static readonly GuideSteps[] Order =
        [GuideSteps.Climb, GuideSteps.Guns, GuideSteps.Missile, GuideSteps.Bomb, GuideSteps.Strike, GuideSteps.Ceiling];

    private static readonly string[] EnemyAircraftKinds =
        [nameof(EnemyAircraftMainScript1), nameof(EnemyAircraftMainScript2), nameof(EnemyAircraftMainScript3)];
    private static readonly string[] FighterKinds = [nameof(WariorAircraft1), nameof(WarriorAircraft2), nameof(WarriorAircraft3)];

    public SceneObject? Card;
    public Text? Title;
    public Text? Line1;
    public Text? Line2;
    public Text? Count;
    public SceneObject? SkipButton;
    public PanelToggle? StrikeConsole;

    /// <summary>The victory's card shows in the same place: the guide waits under it.</summary>
    public VictoryChoice? Victory;

    // The scene sets these.
    public TanksDataSaving? Store;
    public BattleReport? Report;
    public FlightTips? Tips;
    public Launcher? Launcher;
    public FighterWarnings? Warnings;

    private SettingsStore? settings;
    private GuideSteps done, possible;
    private GuideSteps showing;
    private GuideCardText? shownText;
    private float gapLeft, waitLeft, climbed, farewellLeft, metLeft;
    private PlayerRootFighterAircrafts? fighter;
    private int lostBeforeFighter, aircraftDown, missilesLeft;
    private bool fighterHurt, badlyHurt;
    private GuideCardText strikeClosed = StrikeWithoutCode, strikeOpen = StrikeWithoutCode;

    private readonly List<EnemyRootAircrafts> aircraft = new();

    /// <summary>The guide is on in this battle: on the card, or waiting for its next step.</summary>
    public bool Running { get; private set; }

    /// <summary>The step the card asks for now; none between steps and after the last.</summary>
    public GuideSteps Showing => showing;

    /// <summary>
    /// Whether a battle starts the guide: not yet done, and asked for from the settings or a profile as new as the tips'
    /// pilot.
    /// </summary>
    public static bool Wanted(GameSettings settings, TanksDataSaving? store) =>
        settings.GuideDone != GuideSteps.All && (settings.GuideNextBattle || store is { _UTC: < FlightTips.NewPilotSeconds });

    protected override void OnStart()
    {
        settings = SettingsStore.Of(Game);
        Running = Wanted(settings.Current, Store);
        done = settings.Current.GuideDone;
        // Without a fighter switched on only the strike can be taught; the rest waits for a battle with one.
        possible = WeaponActivationCheckingManagement.ActiveFighter(Store) < 0 ? GuideSteps.Strike : GuideSteps.All;
        if (Launcher is { } launcher)
        {
            string code = string.Join(' ', new[] { launcher.LaunchCode1, launcher.LaunchCode2, launcher.LaunchCode3 }.Select(NumberText.Of));
            string sst = "SST" + NumberText.Of(launcher.LaunchSST);
            strikeClosed = new("Press K: the strike console", $"Its code: {code}, then {sst}, Fire.", "It hits the bunker, then reloads.");
            strikeOpen = new($"Key {code}, press {sst}, then Fire", "A wrong code clears: key it again.", "K closes the console.");
        }
        aircraftDown = Sum(BattleSide.Enemy, EnemyAircraftKinds);
        missilesLeft = MissilesLeft();
        Draw();
    }

    protected override void OnFrame()
    {
        if (!Running) return;
        if (farewellLeft > 0)
        {
            if (Countdown.Run(ref farewellLeft, Time.DeltaTime)) Stop();
            Draw();
            return;
        }
        Watch();
        var next = Next();
        if (next == GuideSteps.None)
        {
            Finish();
            return;
        }
        Choose(next);
        Draw();
    }

    /// <summary>The card's Skip control and its key: the guide ends here and does not come back unless asked for.</summary>
    public void Skip()
    {
        if (!Running) return;
        done = GuideSteps.All;
        Save();
        Stop();
    }

    // Whatever the player did this frame counts, whether or not its step is on the card yet.
    private void Watch()
    {
        float dt = Time.DeltaTime;
        if (fighter is not null && fighter.Object.IsDestroyed)
        {
            // Gone without being counted lost: it climbed off the top.
            if (fighterHurt && Sum(BattleSide.Player, FighterKinds) == lostBeforeFighter) Mark(GuideSteps.Ceiling);
            fighter = null;
        }
        if (fighter is null && FindWithTag(Tags.WarriorAircraft)?.GetComponent<PlayerRootFighterAircrafts>() is { } found)
        {
            fighter = found;
            lostBeforeFighter = Sum(BattleSide.Player, FighterKinds);
        }
        if (fighter is not null)
        {
            fighterHurt = fighter.Health > 0 && fighter.Health < fighter.FullHealth;
            badlyHurt = fighterHurt && fighter.Health < fighter.FullHealth * FlightTips.HurtShare;
            if (fighter.VerticalSpeed > 0 && (climbed += dt) >= ClimbSeconds) Mark(GuideSteps.Climb);
            if (Game.Buttons.GetButtonDown(VirtualButtonNames.DropBomb) && !Time.IsStopped) Mark(GuideSteps.Bomb);
        }
        // The air defense brings aircraft down too: only one the guns have met counts.
        metLeft = MetAhead() ? MetSeconds : metLeft - dt;
        int down = Sum(BattleSide.Enemy, EnemyAircraftKinds);
        if (down > aircraftDown && metLeft > 0) Mark(GuideSteps.Guns);
        aircraftDown = down;
        int left = MissilesLeft();
        if (left < missilesLeft) Mark(GuideSteps.Missile);
        missilesLeft = left;
        if (Launcher is { IsReloading: true }) Mark(GuideSteps.Strike);
    }

    private GuideSteps Next()
    {
        if (Urgent()) return GuideSteps.Ceiling;
        foreach (var step in Order)
            if ((possible & step) != 0 && (done & step) == 0) return step;
        return GuideSteps.None;
    }

    // Told at once as the warnings and the tip tell it: badly hurt. Any hurt fighter that gets away teaches it.
    private bool Urgent() => badlyHurt && fighter is not null && (done & GuideSteps.Ceiling) == 0 && (possible & GuideSteps.Ceiling) != 0;

    // A done step leaves the card at once; the next one comes after a gap, when the fighter has a calm moment.
    private void Choose(GuideSteps next)
    {
        if (next == showing) return;
        if (next == GuideSteps.Ceiling && Urgent())
        {
            showing = next;
            return;
        }
        if (showing != GuideSteps.None)
        {
            showing = GuideSteps.None;
            gapLeft = GapSeconds;
            waitLeft = LongestWait;
            return;
        }
        float dt = Time.DeltaTime;
        gapLeft -= dt;
        if (gapLeft > 0) return;
        waitLeft -= dt;
        if (Calm() || waitLeft <= 0) showing = next;
    }

    private void Finish()
    {
        showing = GuideSteps.None;
        if (done != GuideSteps.All)
        {
            // This battle has taught all it can; the next with a fighter goes on.
            Stop();
            return;
        }
        farewellLeft = FarewellSeconds;
        Tips?.Taught();
        Draw();
    }

    private void Stop()
    {
        Running = false;
        showing = GuideSteps.None;
        farewellLeft = 0;
        Draw();
    }

    private void Mark(GuideSteps step)
    {
        if ((done & step) != 0) return;
        done |= step;
        Save();
    }

    private void Save()
    {
        if (settings is null) return;
        var now = settings.Current;
        bool all = done == GuideSteps.All;
        settings.Change(now with { GuideDone = done, GuideNextBattle = now.GuideNextBattle && !all });
    }

    private bool MetAhead()
    {
        if (fighter is null || (done & GuideSteps.Guns) != 0) return false;
        var at = fighter.Transform.Position;
        Scene.FindObjectsOfType(aircraft);
        foreach (var a in aircraft)
        {
            var there = a.Transform.Position;
            if (there.X > at.X && MathF.Abs(there.Y - at.Y) < LevelWith) return true;
        }
        return false;
    }

    // Nothing on its way to the fighter but what its own hurt asks for.
    private bool Calm()
    {
        if (Warnings is null) return true;
        foreach (var warning in Warnings.Current)
            if (warning.Kind != WarningKind.Hurt) return false;
        return true;
    }

    private void Draw()
    {
        var text = farewellLeft > 0 ? Farewell : TextOf(showing);
        // Under the spacecraft the warnings say to wait: the guide does not ask for the climb meanwhile.
        bool shown = Running && text is not null && Victory is not { IsOpen: true }
            && !(farewellLeft <= 0 && showing == GuideSteps.Ceiling && Warnings is { WayUpShut: true });
        Card?.SetActive(shown);
        SkipButton?.SetActive(farewellLeft <= 0);
        if (!shown || text is null || ReferenceEquals(text, shownText)) return;
        shownText = text;
        Title?.Value = text.Title;
        Line1?.Value = text.Line1;
        Line2?.Value = text.Line2;
        int total = BitOperations.PopCount((uint)possible);
        int at = BitOperations.PopCount((uint)(done & possible)) + (farewellLeft > 0 ? 0 : 1);
        Count?.Value = "Guide " + NumberText.Of(Math.Min(at, total)) + " of " + NumberText.Of(total);
    }

    private GuideCardText? TextOf(GuideSteps step)
    {
        return step switch
        {
            GuideSteps.None => null,
            GuideSteps.Strike => StrikeConsole is { IsOpen: true } ? strikeOpen : strikeClosed,
            GuideSteps.Ceiling => Urgent() ? CeilingNow : Words[step],
            _ => fighter is null ? WhileNoFighter[step] : Words[step],
        };
    }

    private int Sum(BattleSide side, string[] kinds)
    {
        if (Report is null) return 0;
        var destroyed = Report.Destroyed(side);
        int sum = 0;
        foreach (var kind in kinds) sum += destroyed.GetValueOrDefault(kind);
        return sum;
    }

    private static int MissilesLeft() =>
        (Player_ATA_MissilesInventoryManager.current?.Live_ATA_Missiles ?? 0) + (Player_ATS_MissilesInventoryManager.current?.Live_ATS_Missiles ?? 0);

    private static readonly string FighterComing = "Your fighter comes out soon.";

    // The card's words for each step, short enough for the narrowest window; the strike's, which give the launch
    // code, are made from the console's own code.
    private static readonly Dictionary<GuideSteps, GuideCardText> Words = new()
    {
        [GuideSteps.Climb] = new("Hold W (or Up) to climb", "S (or Down) dives; let go to hover.", "Your guns fire by themselves."),
        [GuideSteps.Guns] = new("Meet an enemy plane at its height", "Fly level with it as it comes in:", "your guns bring it down."),
        [GuideSteps.Missile] = new("Press Space: air-to-air missile", "It flies at the nearest aircraft.", "M: a cruise missile at the bunker."),
        [GuideSteps.Bomb] = new("Press B to drop a bomb", "It falls on the tanks below.", "Bombs never run out."),
        [GuideSteps.Ceiling] = new("Last: save a hurt fighter", "When it is hurt, climb off the top:", "the next one comes out whole."),
    };

    private static readonly Dictionary<GuideSteps, GuideCardText> WhileNoFighter =
        Words.ToDictionary(w => w.Key, w => w.Value with { Line1 = FighterComing, Line2 = "" });

    private static readonly GuideCardText CeilingNow = new("Hurt? Climb off the top of the sky", "Hold W: the next fighter comes out",
        "whole, and you keep your aircraft.");

    private static readonly GuideCardText StrikeWithoutCode = new("Press K: the strike console", "Key its code and SST, then Fire.", "");

    private static readonly GuideCardText Farewell = new("Guide done: bring the bunker down!",
        "Its fall pays " + ReadableNumber.Of(PlayerRewardManager.BunkerReward) + " ZAzuz.", "Settings can show the guide again.");

    /// <summary>Every card the guide can show, for a look at their fit.</summary>
    internal IEnumerable<GuideCardText> EveryCard() =>
        Words.Values.Concat(WhileNoFighter.Values).Append(CeilingNow).Append(Farewell).Append(strikeClosed).Append(strikeOpen);
}
