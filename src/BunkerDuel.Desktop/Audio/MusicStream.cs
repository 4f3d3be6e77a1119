using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BunkerDuel.Game.Sound;
using Raylib_cs;

namespace BunkerDuel.Desktop.Audio;

/// <summary>
/// The music, mixed on the sound device's own thread from the pieces at the levels the <see cref="MusicDirector"/>
/// asks: the battle's parts play from one position, so they stay together to the sample, and a level glides to its
/// new value over a few hundredths of a second, so nothing clicks. A theme that was silent starts from its top. One
/// stream at a time: the device's callback carries no state of its own.
/// </summary>
internal sealed unsafe class MusicStream : IDisposable
{
    // A level's full swing, in samples: quick enough for a duck under a blast, slow enough not to click.
    private const float Glide = 1f / (0.03f * SoundSynth.SampleRate);

    private static float[] menu = [];
    private static float[][] parts = [];
    private static readonly float[] Target = new float[1 + MusicPieces.BattleParts];
    private static readonly float[] Level = new float[1 + MusicPieces.BattleParts];
    private static int menuAt, battleAt;

    private AudioStream stream;

    private MusicStream(AudioStream stream) => this.stream = stream;

    /// <summary>The pieces playing on the open device, silent until the director raises a level; null if no stream opens.</summary>
    public static MusicStream? Open(MusicPieces pieces)
    {
        (menu, parts, menuAt, battleAt) = (pieces.Menu, pieces.Battle, 0, 0);
        Array.Clear(Target);
        Array.Clear(Level);
        var stream = Raylib.LoadAudioStream(SoundSynth.SampleRate, 32, 1);
        if (!Raylib.IsAudioStreamValid(stream)) return null;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return new MusicStream(stream);
    }

    /// <summary>The player's music volume, 0 to 1.</summary>
    public float Volume
    {
        set => Raylib.SetAudioStreamVolume(stream, Math.Clamp(value, 0, 1));
    }

    /// <summary>Takes the director's levels, once a frame.</summary>
    public static void Follow(MusicDirector director)
    {
        Volatile.Write(ref Target[0], director.Menu * director.Duck);
        var battle = director.Battle;
        for (int i = 0; i < battle.Length; i++) Volatile.Write(ref Target[1 + i], battle[i] * director.Duck);
    }

    public void Dispose()
    {
        if (stream.Buffer == IntPtr.Zero) return;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        stream = default;
        (menu, parts) = ([], []);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        if (menu.Length == 0 || parts.Length == 0)
        {
            output.Clear();
            return;
        }
        if (Level[0] == 0 && Volatile.Read(ref Target[0]) > 0) menuAt = 0;
        if (Silent() && Louder()) battleAt = 0;
        int battleLength = parts[0].Length;
        for (int i = 0; i < output.Length; i++)
        {
            for (int k = 0; k < Level.Length; k++) Level[k] += Math.Clamp(Target[k] - Level[k], -Glide, Glide);
            float sample = Level[0] * menu[menuAt];
            for (int p = 0; p < parts.Length; p++) sample += Level[1 + p] * parts[p][battleAt];
            output[i] = sample;
            if (++menuAt == menu.Length) menuAt = 0;
            if (++battleAt == battleLength) battleAt = 0;
        }
    }

    private static bool Silent()
    {
        for (int k = 1; k < Level.Length; k++)
            if (Level[k] > 0) return false;
        return true;
    }

    private static bool Louder()
    {
        for (int k = 1; k < Target.Length; k++)
            if (Volatile.Read(ref Target[k]) > 0) return true;
        return false;
    }
}
