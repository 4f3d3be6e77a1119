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
    public Text? VolumeValue;
    public Slider? VolumeBar;
    public Button? MuteButton;
    public Button? FullscreenButton;
    public Button? FrameRateButton;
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
        VolumeValue?.Value = ReadableNumber.Of(MathF.Round(s.MasterVolume * 100)) + "%";
        VolumeBar?.Value = s.MasterVolume;
        MuteButton?.Label = SoundLabel(s.Muted, Game.Audio.IsAudible);
        FullscreenButton?.Label = s.Fullscreen ? "Fullscreen: on" : "Fullscreen: off";
        FrameRateButton?.Label = s.ShowFrameRate ? "Frame rate: shown" : "Frame rate: hidden";
        GuideButton?.Label = GuideComes(s) ? "Guide: in the next battle" : "Guide: off";
    }

    // The setting still counts for when a device is there; without one the player is told why nothing sounds.
    private static string SoundLabel(bool muted, bool audible) =>
        (muted ? "Sound: muted" : "Sound: on") + (audible ? "" : " (no sound device)");

    public void Quieter() => Change(s => s.WithVolumeStep(-1));

    public void Louder() => Change(s => s.WithVolumeStep(+1));

    public void ToggleMute() => Change(s => s with { Muted = !s.Muted });

    public void ToggleFullscreen() => Change(s => s with { Fullscreen = !s.Fullscreen });

    public void ToggleFrameRate() => Change(s => s with { ShowFrameRate = !s.ShowFrameRate });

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
