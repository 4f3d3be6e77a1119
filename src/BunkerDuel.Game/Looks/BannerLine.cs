using BunkerDuel.Engine;

namespace BunkerDuel.Game.Looks;

/// <summary>
/// The moment banners of one battle in the order they came, shared by the copies of the banner templates, so that a
/// waiting banner learns whether its turn has come without searching the whole scene every frame.
/// </summary>
[SharedByCopies]
public sealed class BannerLine
{
    private readonly List<MomentBanner> inLine = new();

    internal void Join(MomentBanner banner) => inLine.Add(banner);

    internal void Leave(MomentBanner banner) => inLine.Remove(banner);

    /// <summary>Whether no banner still in the battle (and shown there) came before this one.</summary>
    internal bool IsFirst(MomentBanner banner)
    {
        inLine.RemoveAll(static b => b.Object.IsDestroyed);
        foreach (var b in inLine)
            if (b.Object.ActiveInHierarchy) return b == banner;
        return true;
    }
}
