namespace BunkerDuel.Desktop.Audio;

/// <summary>A sound device's volumes under its master volume, 0 (silent) to 1: the music's and the sound effects'.</summary>
internal interface IVolumes : IMasterVolume
{
    float MusicVolume { set; }
    float EffectsVolume { set; }
}
