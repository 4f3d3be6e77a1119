using System.Text.Json.Serialization;

namespace BunkerDuel.Game.Settings;

/// <summary>
/// The player's choices for the program around the game: how loud, whether the window fills the screen, whether the
/// frame rate shows, whether the picture may shake; and what the game has taught this player so far. Kept in a file of
/// their own, never in the save file: they are not progress.
/// </summary>
/// <param name="MasterVolume">0 (silent) to 1 (every sound at its own volume).</param>
/// <param name="GuideDone">The guide's steps the player has done; all of them once it is finished or skipped.</param>
/// <param name="GuideNextBattle">Asked for again from the settings: the next battle starts the guide whatever the profile.</param>
/// <param name="TipsSeen">The tips shown at least once, each of which comes the first time its moment does.</param>
/// <param name="MusicVolume">The music's share, 0 to 1, under the master volume.</param>
/// <param name="EffectsVolume">The sound effects' share, 0 to 1, under the master volume.</param>
/// <param name="ReduceMotion">The picture never shakes.</param>
public sealed record GameSettings(float MasterVolume = 1f, bool Muted = false, bool Fullscreen = false, bool ShowFrameRate = false,
    GuideSteps GuideDone = GuideSteps.None, bool GuideNextBattle = false, FlightTip TipsSeen = FlightTip.None,
    float MusicVolume = 1f, float EffectsVolume = 1f, bool ReduceMotion = false)
{
    /// <summary>The volume buttons move a volume in tenths.</summary>
    public const int VolumeSteps = 10;

    public static GameSettings Defaults { get; } = new();

    /// <summary>The factor every sound is played at: 0 while muted.</summary>
    [JsonIgnore]
    public float HeardVolume => Muted ? 0f : MasterVolume;

    public float VolumeOf(Volume which) => which switch
    {
        Volume.Music => MusicVolume,
        Volume.Effects => EffectsVolume,
        _ => MasterVolume,
    };

    public GameSettings WithVolume(Volume which, float value) => which switch
    {
        Volume.Music => this with { MusicVolume = value },
        Volume.Effects => this with { EffectsVolume = value },
        _ => this with { MasterVolume = value },
    };

    /// <summary>A volume one step up or down, on the steps' grid so that repeated steps do not drift.</summary>
    public GameSettings WithVolumeStep(int steps, Volume which = Volume.Master) =>
        WithVolume(which, Math.Clamp(MathF.Round(VolumeOf(which) * VolumeSteps + steps) / VolumeSteps, 0f, 1f));
}
