/*
 * Checks the synthesized sounds by measuring their samples, with no player involved. Each test
 * asks SoundSynth.Make for the samples by name and compares length, loudness, edges or pitch with
 * set limits. The name tables come from SoundNames.All, so a new name gets the general checks by
 * itself, while its length range has to be added by hand. The helpers at the end do the measuring:
 * energy and RMS for loudness, steps and bends for clicks, and a small frequency scan for pitch.
 */
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Tests.Sound;

public class SoundSynthTests
{
    private const int Rate = SoundSynth.SampleRate;

    /// <summary>
    /// The shortest and longest length allowed for each name, in seconds.
    /// </summary>
    public static TheoryData<string, double, double> Lengths => new()
    {
        { SoundNames.CS2, 0.04, 0.06 },
        { SoundNames.Start, 0.8, 1.2 },
        { SoundNames.AF1, 1.0, 2.0 },
        { SoundNames.Blast, 0.8, 1.5 },
        { SoundNames.MissileFly, 0.6, 1.0 },
        { SoundNames.GameOver, 1.5, 2.0 },
        { SoundNames.Purchase, 0.3, 0.8 },
        { SoundNames.Victory, 1.5, 2.5 },
        { SoundNames.FighterDown, 0.5, 1.0 },
        { SoundNames.Wreck, 0.4, 0.8 },
        { SoundNames.Coin, 0.15, 0.4 },
        { SoundNames.Alarm, 0.2, 0.4 },
    };

    public static TheoryData<string> All => new(SoundNames.All);

    /// <summary>
    /// Loops are left out because they need not begin or end in silence: their last sample runs
    /// into their first.
    /// </summary>
    public static TheoryData<string> OneShots => new(SoundNames.All.Where(n => !SoundSynth.IsLoop(n)));

    // The one place the texts are spelled out: scenes and players find the sounds by exactly these.
    [Fact]
    public void Names_are_the_six_the_rules_play_the_armorys_chime_the_victorys_fanfare_the_fighter_down_alarm_and_the_fields_own()
    {
        Assert.Equal(["CS2", "Start", "AF1", "Blast", "MissileFly", "GameOver", "Purchase", "Victory", "FighterDown", "Wreck", "Coin", "Alarm"], SoundNames.All);
        Assert.Equal([SoundNames.AF1], SoundNames.All.Where(SoundSynth.IsLoop));
        Assert.All(SoundNames.All, name => Assert.NotEmpty(SoundSynth.Make(name)));
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Length_suits_the_sound(string name, double minSeconds, double maxSeconds)
    {
        double seconds = SoundSynth.Make(name).Length / (double)Rate;
        Assert.InRange(seconds, minSeconds, maxSeconds);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Every_start_makes_the_same_samples(string name) =>
        Assert.Equal(SoundSynth.Make(name), SoundSynth.Make(name));

    /// <summary>
    /// Spoils one sample of the first result and asks again. An array shared between calls would
    /// hand back the 99.
    /// </summary>
    [Theory]
    [MemberData(nameof(All))]
    public void Callers_get_their_own_copy(string name)
    {
        float[] first = SoundSynth.Make(name);
        float expected = first[first.Length / 2];
        first[first.Length / 2] = 99;
        Assert.Equal(expected, SoundSynth.Make(name)[first.Length / 2]);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Sound_is_audible_without_clipping_or_offset(string name)
    {
        float[] s = SoundSynth.Make(name);
        Assert.All(s, x => Assert.True(float.IsFinite(x)));
        Assert.InRange(s.Max(MathF.Abs), 0.1f, 1f);
        Assert.True(Rms(s, 0, s.Length) > 0.03, "too quiet");
        // The average must stay near zero: a constant offset is not heard itself but uses up
        // headroom and clicks at the start and stop.
        Assert.InRange(s.Average(x => (double)x), -0.005, 0.005);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shot_starts_and_ends_in_silence(string name)
    {
        float[] s = SoundSynth.Make(name);
        // The player jumps from silence to the first sample and from the last back to silence.
        Assert.InRange(s[0], -1e-3f, 1e-3f);
        Assert.InRange(s[^1], -1e-3f, 1e-3f);
    }

    [Fact]
    public void Engine_loop_joins_without_a_click()
    {
        float[] s = SoundSynth.Make(SoundNames.AF1);
        int n = s.Length;
        // The step the player makes when it wraps from the last sample to the first.
        float joinStep = Math.Abs(s[0] - s[n - 1]);
        // Bends in the wave on either side of the wrap, as the player sees them.
        float bendBefore = Math.Abs(s[0] - 2 * s[n - 1] + s[n - 2]);
        float bendAfter = Math.Abs(s[1] - 2 * s[0] + s[n - 1]);

        // Two limits at once: no larger than the loop's own largest step, and never over 0.02 even
        // if the loop is rough elsewhere.
        Assert.InRange(joinStep, 0, Math.Min(0.02f, MaxStep(s)));
        // A join can have a small step and still click if the slope turns sharply, so the bends
        // are held to the loop's own largest as well.
        Assert.InRange(Math.Max(bendBefore, bendAfter), 0, MaxBend(s));
    }

    [Fact]
    public void Engine_loop_does_not_dip_where_it_wraps()
    {
        float[] s = SoundSynth.Make(SoundNames.AF1);
        // 10 ms of samples, half of the 20 ms window measured each time.
        int half = Rate / 100;
        double quietestElsewhere = double.MaxValue;
        // Starting and ending two halves in keeps these windows at least 10 ms away from both
        // ends, so a fade near the join cannot lower the mark it is measured against.
        for (int centre = 2 * half; centre <= s.Length - 2 * half; centre += half)
            quietestElsewhere = Math.Min(quietestElsewhere, Rms(s, centre - half, centre + half));

        // The last 10 ms followed by the first 10 ms, as the player runs them together.
        float[] aroundJoin = [.. s[^half..], .. s[..half]];
        Assert.True(Rms(aroundJoin) >= quietestElsewhere, "the loop fades at its ends");
    }

    [Fact]
    public void Engine_hum_stays_quiet_under_the_other_sounds()
    {
        double hum = Rms(SoundSynth.Make(SoundNames.AF1));
        Assert.All(new[] { SoundNames.Start, SoundNames.Blast, SoundNames.GameOver }, name => Assert.True(Rms(SoundSynth.Make(name)) > hum, name));
        // RMS alone would let short spikes through, so the peak has a limit too.
        Assert.True(SoundSynth.Make(SoundNames.AF1).Max(MathF.Abs) <= 0.5f);
    }

    [Fact]
    public void Click_is_over_almost_at_once()
    {
        float[] s = SoundSynth.Make(SoundNames.CS2);
        double total = Energy(s, 0, s.Length);
        Assert.True(Energy(s, 0, Rate / 40) > 0.9 * total, "most energy within 25 ms");
    }

    [Theory]
    [InlineData(SoundNames.Start, true)]
    [InlineData(SoundNames.GameOver, false)]
    [InlineData(SoundNames.FighterDown, false)]
    public void Phrase_moves_in_its_direction(string name, bool rises)
    {
        float[] s = SoundSynth.Make(name);
        // Pitch is taken at a tenth and at seven tenths of the length. The 40 ms window fits after
        // the later point, since 30% of even a half-second sound is 150 ms.
        double early = Pitch(s, s.Length / 10);
        double late = Pitch(s, s.Length * 7 / 10);
        // The margins keep small errors of measurement from passing as movement: from 400 Hz, a
        // rise must go above 520 Hz and a fall below 372 Hz.
        if (rises)
            Assert.True(late > 1.3 * early, $"{early:F0} Hz then {late:F0} Hz");
        else
            Assert.True(late < 0.93 * early, $"{early:F0} Hz then {late:F0} Hz");
    }

    /// <summary>
    /// Names must match exactly: another case or a trailing space is as unknown as a made-up word,
    /// and gives an empty array instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("cs2")]
    [InlineData("AF1 ")]
    [InlineData("Explosion")]
    public void Unknown_name_gives_no_samples(string name) => Assert.Empty(SoundSynth.Make(name));

    /// <summary>
    /// Sum of squares from from up to but not including to, added in double so that many small
    /// terms are not lost.
    /// </summary>
    private static double Energy(float[] s, int from, int to)
    {
        double sum = 0;
        for (int i = from; i < to; i++)
            sum += (double)s[i] * s[i];
        return sum;
    }

    private static double Rms(float[] s) => Rms(s, 0, s.Length);

    /// <summary>
    /// The range must hold at least one sample, or the division gives NaN.
    /// </summary>
    private static double Rms(float[] s, int from, int to) => Math.Sqrt(Energy(s, from, to) / (to - from));

    private static float MaxStep(float[] s)
    {
        float max = 0;
        for (int i = 1; i < s.Length; i++)
            max = Math.Max(max, Math.Abs(s[i] - s[i - 1]));
        return max;
    }

    /// <summary>
    /// Largest second difference, which is how sharply the wave turns at a sample. A straight 0,
    /// 0.1, 0.2 gives 0, while the corner 0, 0.1, 0 gives 0.2.
    /// </summary>
    private static float MaxBend(float[] s)
    {
        float max = 0;
        for (int i = 2; i < s.Length; i++)
            max = Math.Max(max, Math.Abs(s[i] - 2 * s[i - 1] + s[i - 2]));
        return max;
    }

    /// <summary>
    /// Strongest partial between 150 Hz and 1.2 kHz in the 40 ms from <paramref name="at"/>; for these
    /// horn notes that is the fundamental.
    /// </summary>
    private static double Pitch(float[] s, int at)
    {
        int window = Rate / 25;
        // Starting below any possible power means the first frequency is always taken, so even
        // silence gives 150 and not 0.
        double bestPower = -1, bestHz = 0;
        for (int hz = 150; hz <= 1200; hz++)
        {
            double re = 0, im = 0;
            for (int i = 0; i < window; i++)
            {
                // The Hann window fades both ends of the slice, so that cutting it out of the
                // sound spreads less power to other frequencies.
                double hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / window);
                double angle = 2 * Math.PI * hz * i / Rate;
                re += hann * s[at + i] * Math.Cos(angle);
                im -= hann * s[at + i] * Math.Sin(angle);
            }
            // Cosine and sine sums together make the power independent of the phase at which the
            // slice begins.
            double power = re * re + im * im;
            if (power > bestPower)
                (bestPower, bestHz) = (power, hz);
        }
        return bestHz;
    }
}
