using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Settings;

namespace BunkerDuel.Game.Menu;

/// <summary>
/// The settings dialog: each button changes one setting at once, which is then written and applied; one of them asks
/// for the first battles' guide in the next battle, or puts it away.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    /// <summary>Each volume's percentage and bar, by <see cref="Volume"/>.</summary>
    public Text?[] VolumeValues = new Text?[3];
    public Slider?[] VolumeBars = new Slider?[3];
    public Button? MuteButton;
    public Button? FullscreenButton;
    public Button? FrameRateButton;
    public Button? MotionButton;
    public Button? GuideButton;
    public TanksDataSaving? Store;

    private SettingsStore? store;
    private int shown = -1;

    protected override void OnStart() => store = SettingsStore.Of(Game);

    // The program may change them too (a key for fullscreen), so the panel follows the store, not its own clicks.
    protected override void OnFrame()
    {
        if (store is null || store.Version == shown) return;
        shown = store.Version;
        var s = store.Current;
        foreach (var which in Enum.GetValues<Volume>())
        {
            float volume = s.VolumeOf(which);
            if (VolumeValues.ElementAtOrDefault((int)which) is { } value) value.Value = ReadableNumber.Of(MathF.Round(volume * 100)) + "%";
            if (VolumeBars.ElementAtOrDefault((int)which) is { } bar) bar.Value = volume;
        }
        MuteButton?.Label = SoundLabel(s.Muted, Game.Audio.IsAudible);
        FullscreenButton?.Label = s.Fullscreen ? "Fullscreen: on" : "Fullscreen: off";
        FrameRateButton?.Label = s.ShowFrameRate ? "Frame rate: shown" : "Frame rate: hidden";
        MotionButton?.Label = s.ReduceMotion ? "Reduce motion: on" : "Reduce motion: off";
        GuideButton?.Label = GuideComes(s) ? "Guide: in the next battle" : "Guide: off";
    }

    // The setting still counts for when a device is there; without one the player is told why nothing sounds.
    private static string SoundLabel(bool muted, bool audible) =>
        (muted ? "Sound: muted" : "Sound: on") + (audible ? "" : " (no sound device)");

    public void Quieter(Volume which) => Change(s => s.WithVolumeStep(-1, which));

    public void Louder(Volume which) => Change(s => s.WithVolumeStep(+1, which));

    public void ToggleMute() => Change(s => s with { Muted = !s.Muted });

    public void ToggleFullscreen() => Change(s => s with { Fullscreen = !s.Fullscreen });

    public void ToggleFrameRate() => Change(s => s with { ShowFrameRate = !s.ShowFrameRate });

    public void ToggleMotion() => Change(s => s with { ReduceMotion = !s.ReduceMotion });

    /// <summary>Asked for, the guide starts over in the next battle, whatever the profile; put away, it counts as done.</summary>
    public void ToggleGuide() => Change(s => GuideComes(s)
        ? s with { GuideDone = GuideSteps.All, GuideNextBattle = false }
        : s with { GuideDone = GuideSteps.None, GuideNextBattle = true });

    private bool GuideComes(GameSettings s) => FlightGuide.Wanted(s, Store);

    private void Change(Func<GameSettings, GameSettings> change)
    {
        if (store is null) return;
        store.Change(change(store.Current));
        OnFrame();
    }
}
