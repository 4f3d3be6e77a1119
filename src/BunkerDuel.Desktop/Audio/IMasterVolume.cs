namespace BunkerDuel.Desktop.Audio;

/// <summary>A sound device's one volume over every sound, 0 (silent) to 1.</summary>
internal interface IMasterVolume
{
    float MasterVolume { get; set; }
}
