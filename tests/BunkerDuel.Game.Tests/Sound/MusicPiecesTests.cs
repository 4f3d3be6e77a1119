/*
 * Checks the rendered music as plain samples: equal part lengths, a clean loop, a bounded peak and
 * loudness against the blast. Mix gives one array per theme, and the battle's is the sum of its
 * parts, each at full level, which is the loudest case.
 */
using BunkerDuel.Game.Scenes;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Tests.Sound;

public sealed class MusicPiecesTests
{
    /// <summary>
    /// Rendered once on first use and shared by the tests, which must therefore only read the
    /// arrays.
    /// </summary>
    private static readonly Lazy<MusicPieces> Pieces = new(MusicPieces.Render);

    public static TheoryData<string> Themes => new() { "menu", "battle" };

    private static float[] Mix(string theme)
    {
        var pieces = Pieces.Value;
        // This is the shared array itself, while the battle's mix is a new one.
        if (theme == "menu") return pieces.Menu;
        var mix = new float[pieces.Battle[0].Length];
        foreach (var part in pieces.Battle)
            for (int i = 0; i < mix.Length; i++) mix[i] += part[i];
        return mix;
    }

    // The parts play from one position: a part of another length would drift away from the rest.
    [Fact]
    public void The_battles_parts_are_of_one_length()
    {
        var battle = Pieces.Value.Battle;
        Assert.Equal(MusicPieces.BattleParts, battle.Length);
        Assert.All(battle, part => Assert.Equal(battle[0].Length, part.Length));
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_theme_joins_itself_without_a_click_and_never_peaks_over_its_limit(string theme)
    {
        var s = Mix(theme);
        // When the piece loops, the first sample follows the last, so this step may be no larger
        // than the largest one inside the piece.
        float jump = Math.Abs(s[0] - s[^1]);
        float typical = 0;
        for (int i = 1; i < s.Length; i++) typical = Math.Max(typical, Math.Abs(s[i] - s[i - 1]));
        Assert.True(jump <= typical, $"the join jumps {jump}, the piece at most {typical}");
        // The lower bound catches a theme that came out nearly silent.
        Assert.InRange(s.Max(MathF.Abs), 0.05f, MusicPieces.Peak);
    }

    // Music under the effects: the battle at its fullest well under the blast.
    [Theory]
    [MemberData(nameof(Themes))]
    public void A_theme_plays_well_under_the_blast(string theme)
    {
        double blast = Rms(SoundSynth.Make(SoundNames.Blast)) * GameSounds.Entries().First(e => e.Name == SoundNames.Blast).volume;
        // 8 dB means the blast's RMS, scaled by its entry's volume, is at least about 2.5 times
        // that of the mix.
        Assert.True(20 * Math.Log10(blast / Rms(Mix(theme))) >= 8);
    }

    private static double Rms(float[] s) => Math.Sqrt(s.Average(x => (double)x * x));
}
