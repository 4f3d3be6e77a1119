using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Air.StrikeConsole;

/// <summary>
/// The strike console's keypad: three code digits, an SST slot and fire. The right code and slot release
/// <see cref="Astra"/> at the console; any fire clears the entry. A digit 0 counts as an empty slot.
/// After a launch the console reloads for 90 s of battle time: fire does not launch, and the display says why.
/// </summary>
public sealed class Launcher : Behaviour
{
    public const string LaunchedMessage = "Launched....";
    public const string ReloadingMessage = "Reloading ";

    /// <summary>A scarce blow, not a money press: one launch in a minute and a half of battle.</summary>
    public const float ReloadSeconds = 90f;

    public Text? ConsoleL1;
    public SceneObject? Astra;
    public SceneObject? Console;
    public int Base1;
    public int Base2;
    public int Base3;
    public int SST;

    // The accepted launch code: three digits 1-9 (a 0 could never be keyed into a slot) and an SST slot 1-3.
    public int LaunchCode1 = 7;
    public int LaunchCode2 = 4;
    public int LaunchCode3 = 2;
    public int LaunchSST = 2;

    /// <summary>Battle seconds until the console can launch again; 0 when it is ready.</summary>
    public float ReloadLeft;

    // The display shows the reload since a refused fire, until a key writes it or the reload ends.
    private bool showingReload;
    private int shownSeconds;

    public bool IsReloading => ReloadLeft > 0;

    /// <summary>Whole seconds left of the reload, rounded up: 1 in its last second, 0 when ready.</summary>
    public int ReloadSecondsLeft => (int)MathF.Ceiling(ReloadLeft);

    protected override void OnStart() => ConsoleL1 = Console?.GetComponent<Text>();

    protected override void OnFrame()
    {
        if (!IsReloading) return;
        if (Countdown.Run(ref ReloadLeft, Time.DeltaTime, 0f))
        {
            if (showingReload) Show("");
        }
        else if (showingReload && ReloadSecondsLeft != shownSeconds)
        {
            ShowReload();
        }
    }

    /// <summary>A digit button: the digit goes into the first empty slot; a fourth digit is ignored.</summary>
    public void CodeFetcher(int inputcode)
    {
        if (Base1 == 0)
        {
            Base1 = inputcode;
            Show(NumberText.Of(Base1));
        }
        else if (Base2 == 0)
        {
            Base2 = inputcode;
            Show(NumberText.Of(Base1) + NumberText.Of(Base2));
        }
        else if (Base3 == 0)
        {
            Base3 = inputcode;
            Show(Digits());
        }
    }

    /// <summary>The SST selector: entries 0 to 2 choose slots 1 to 3; entry 3 is blank and clears the display.</summary>
    public void SstFetcher(int CodeSst)
    {
        switch (CodeSst)
        {
            case 0:
            case 1:
            case 2:
                SST = CodeSst + 1;
                Show("SST" + NumberText.Of(SST) + ": " + Digits());
                break;
            case 3:
                Show("");
                break;
        }
    }

    /// <summary>
    /// The fire button: launches on the accepted code and slot unless the console reloads, when it says so instead;
    /// either way the entry starts again.
    /// </summary>
    public void Fire()
    {
        bool accepted = Base1 == LaunchCode1 && Base2 == LaunchCode2 && Base3 == LaunchCode3 && SST == LaunchSST;
        Base1 = 0;
        Base2 = 0;
        Base3 = 0;
        SST = 0;
        if (IsReloading)
        {
            ShowReload();
            return;
        }
        if (!accepted) return;
        if (Astra is not null) Instantiate(Astra, Transform.Position, 0f);
        Show(LaunchedMessage);
        ReloadLeft = ReloadSeconds;
    }

    /// <summary>"N s": how the console and its button write the seconds of the reload.</summary>
    public static string SecondsText(int seconds) => ReadableNumber.Of(seconds) + " s";

    private string Digits() => NumberText.Of(Base1) + NumberText.Of(Base2) + NumberText.Of(Base3);

    private void ShowReload()
    {
        shownSeconds = ReloadSecondsLeft;
        Show(ReloadingMessage + SecondsText(shownSeconds));
        showingReload = true;
    }

    private void Show(string text)
    {
        showingReload = false;
        if (ConsoleL1 is not null) ConsoleL1.Value = text;
    }
}
