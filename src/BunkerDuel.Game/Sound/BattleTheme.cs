namespace BunkerDuel.Game.Sound;

/// <summary>
/// The battle's theme in D minor, in three parts that play together and come in with the danger: the ground (bass and
/// kick, always there), the drive (snare, hats and an arpeggio) and the peak (a brass tune over it all).
/// </summary>
internal static class BattleTheme
{
    public const int Parts = 3;

    private const double Bpm = 132;
    private const int Bars = 8, Beats = 4 * Bars;

    // Dm, Dm, Bb, C, Dm, Dm, Bb, A: each bar's chord and its bass note.
    private static readonly (int[] Chord, int Bass)[] Progression =
    [
        ([50, 53, 57], 38), ([50, 53, 57], 38), ([46, 50, 53], 34), ([48, 52, 55], 36),
        ([50, 53, 57], 38), ([50, 53, 57], 38), ([46, 50, 53], 34), ([45, 49, 52], 33),
    ];

    // The peak's tune, by bar: (beat in the bar, beats held, note).
    private static readonly (double Beat, double Length, int Note)[][] Tune =
    [
        [(0, 1.5, 69), (1.5, 0.5, 74), (2, 2, 77)],
        [(0, 1, 76), (1, 1, 74), (2, 2, 69)],
        [(0, 2, 77), (2, 1, 74), (3, 1, 70)],
        [(0, 2, 79), (2, 2, 76)],
        [(0, 1.5, 81), (1.5, 0.5, 77), (2, 2, 74)],
        [(0, 1, 76), (1, 1, 77), (2, 0.5, 76), (2.5, 0.5, 74), (3, 1, 72)],
        [(0, 2, 74), (2, 2, 77)],
        [(0, 3, 76), (3, 1, 73)],
    ];

    private static readonly BrassVoice Horn = new(Brightness: 0.55, Harmonics: 10, Attack: 0.04, Release: 0.12, VibratoHz: 5.5,
        VibratoDepth: 0.006, VibratoDelay: 0.2);

    /// <summary>One part, 0 to <see cref="Parts"/> - 1; all of them the same length.</summary>
    public static float[] Render(int part) => part switch
    {
        0 => Ground(),
        1 => Drive(),
        _ => Peak(),
    };

    private static float[] Ground()
    {
        var track = new LoopTrack(Beats, Bpm);
        for (int bar = 0; bar < Bars; bar++)
        {
            var (chord, bass) = Progression[bar];
            double at = bar * 4;
            Band.Pad(track, at, 4, chord, 0.16);
            // Driving eighths, the octave on the off-beat of beats 2 and 4.
            for (int eighth = 0; eighth < 8; eighth++)
                Band.Bass(track, at + eighth * 0.5, 0.5, bass + (eighth is 3 or 7 ? 12 : 0), eighth % 2 == 0 ? 0.42 : 0.3);
            Band.Kick(track, at, 0.9);
            Band.Kick(track, at + 2, 0.9);
            if (bar % 2 == 1) Band.Kick(track, at + 3.5, 0.6);
        }
        return track.Finish();
    }

    private static float[] Drive()
    {
        var track = new LoopTrack(Beats, Bpm);
        for (int bar = 0; bar < Bars; bar++)
        {
            var (chord, _) = Progression[bar];
            double at = bar * 4;
            Band.Snare(track, at + 1, 0.55, (uint)(0x5A0 + bar));
            Band.Snare(track, at + 3, 0.55, (uint)(0x5B0 + bar));
            for (int eighth = 0; eighth < 8; eighth++)
            {
                Band.Hat(track, at + eighth * 0.5, eighth % 2 == 1 ? 0.3 : 0.18, (uint)(0x4A7 + bar * 8 + eighth));
                Band.Pluck(track, at + eighth * 0.5, chord[eighth % 3] + 24, 0.12, ring: 0.15);
            }
        }
        return track.Finish();
    }

    private static float[] Peak()
    {
        var track = new LoopTrack(Beats, Bpm);
        for (int bar = 0; bar < Bars; bar++)
            foreach (var (beat, length, note) in Tune[bar])
                Horn.Play(track.Scratch, Band.Hz(note), track.Seconds(bar * 4 + beat), track.Seconds(length) * 0.92, 0.3);
        return track.Finish();
    }
}
