namespace BunkerDuel.Game.Sound;

/// <summary>The main menu's theme: an unhurried loop in C major, a soft chord, a plucked arpeggio and a round bass.</summary>
internal static class MenuTheme
{
    private const double Bpm = 84;
    private const int Bars = 8, Beats = 4 * Bars;

    // Each bar's chord (around middle C) and its bass note: C, Am, F, G, C, Am, Dm, G.
    private static readonly (int[] Chord, int Bass)[] Progression =
    [
        ([60, 64, 67], 36), ([57, 60, 64], 33), ([57, 60, 65], 41), ([55, 59, 62], 43),
        ([60, 64, 67], 36), ([57, 60, 64], 33), ([57, 62, 65], 38), ([55, 59, 62], 43),
    ];

    // The arpeggio's eighths: the chord's notes, then its root an octave up (3).
    private static readonly int[] Arpeggio = [0, 1, 2, 3, 2, 1, 2, 3];

    public static float[] Render()
    {
        var track = new LoopTrack(Beats, Bpm);
        for (int bar = 0; bar < Bars; bar++)
        {
            var (chord, bass) = Progression[bar];
            double at = bar * 4;
            Band.Pad(track, at, 4, chord, 0.3);
            Band.Bass(track, at, 2, bass, 0.4);
            Band.Bass(track, at + 2, 2, bass + (bar % 2 == 0 ? 7 : 12), 0.3);
            for (int eighth = 0; eighth < 8; eighth++)
            {
                int step = Arpeggio[eighth];
                int note = (step == 3 ? chord[0] + 12 : chord[step]) + 12;
                Band.Pluck(track, at + eighth * 0.5, note, eighth % 2 == 0 ? 0.2 : 0.13);
            }
        }
        return track.Finish();
    }
}
