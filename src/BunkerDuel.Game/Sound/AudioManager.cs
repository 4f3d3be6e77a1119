using BunkerDuel.Engine;
using BunkerDuel.Engine.Audio;

namespace BunkerDuel.Game.Sound;

/// <summary>Plays the game's sounds by name. The first one made survives scene changes; later ones remove themselves.</summary>
public sealed class AudioManager : Behaviour
{
    public Sound[] sounds = [];
    private static readonly PerGame<AudioManager> Latest = new();
    public static AudioManager? instance { get => Latest.Value; set => Latest.Value = value; }

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            // Leaving here keeps the duplicate from replacing the registered instance or adding
            // sources of its own.
            Destroy(Object);
            return;
        }
        instance = this;
        Game.KeepAcrossScenes(Object);
        foreach (var s in sounds)
        {
            var source = Object.AddComponent<AudioSource>();
            source.Clip = s.clip;
            source.Volume = s.volume;
            source.Pitch = s.pitch;
            source.Loop = s.loop;
            s.source = source;
        }
    }

    public void Play(string name) => Find(name)?.source?.Play();

    public void Stop(string name) => Find(name)?.source?.Stop();

    /// <summary>How often the named sound was started, for what follows the sounds without playing them.</summary>
    public int PlaysOf(string name) => Find(name)?.source?.PlayCount ?? 0;

    public void Play_CS2() => Play(SoundNames.CS2);

    public void Start_Game() => Play(SoundNames.Start);

    private Sound? Find(string name)
    {
        // The match is case-sensitive and the first entry wins, so a second sound with the same
        // name is unreachable; no match gives null, which makes Play and Stop do nothing.
        foreach (var s in sounds)
            if (string.Equals(s.Name, name, StringComparison.Ordinal)) return s;
        return null;
    }
}
