namespace BunkerDuel.Game.Sound;

/// <summary>
/// The game's two themes, synthesized at start-up like its sounds: the menu's one loop and the battle's parts, which
/// loop together. Each theme is brought to a loudness well under the sound effects' (the blast's is about -14 dB, its
/// power over a whole second): the menu's about 11 dB under, the battle's at its fullest about 9 dB under, never
/// peaking over <see cref="Peak"/>.
/// </summary>
public sealed record MusicPieces(float[] Menu, float[][] Battle)
{
    public const float Peak = 0.5f;

    /// <summary>How many parts the battle's theme has: the ground, the drive, the peak.</summary>
    public const int BattleParts = BattleTheme.Parts;
    public const double MenuLoudness = -25, BattleLoudness = -23;

    /// <summary>Every piece at once, each on a thread of its own: a few tenths of a second in all.</summary>
    public static MusicPieces Render()
    {
        var menu = Task.Run(MenuTheme.Render);
        var parts = Enumerable.Range(0, BattleTheme.Parts).Select(p => Task.Run(() => BattleTheme.Render(p))).ToArray();
        var battle = parts.Select(p => p.Result).ToArray();
        Scale([menu.Result], MenuLoudness);
        Scale(battle, BattleLoudness);
        return new MusicPieces(menu.Result, battle);
    }

    // All the parts together reach the loudness asked (RMS, dB of full scale), unless that would take them over the peak.
    private static void Scale(float[][] parts, double loudness)
    {
        double power = 0;
        float loudest = 0;
        for (int i = 0; i < parts[0].Length; i++)
        {
            float sum = 0;
            foreach (var part in parts) sum += part[i];
            power += (double)sum * sum;
            loudest = Math.Max(loudest, Math.Abs(sum));
        }
        if (loudest == 0) return;
        double rms = Math.Sqrt(power / parts[0].Length);
        float gain = (float)Math.Min(Math.Pow(10, loudness / 20) / rms, Peak / loudest);
        foreach (var part in parts)
            for (int i = 0; i < part.Length; i++) part[i] *= gain;
    }
}
