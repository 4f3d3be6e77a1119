namespace BunkerDuel.Game.Looks;

/// <summary>How opaque a message is that shows in full for a while, then fades to nothing: the banners and notices.</summary>
public static class HoldThenFade
{
    /// <summary>1 until <paramref name="hold"/> seconds have gone, then down to 0 over <paramref name="fade"/> seconds.</summary>
    public static float Opacity(double age, float hold, float fade) => (float)Math.Clamp((hold + fade - age) / fade, 0, 1);
}
