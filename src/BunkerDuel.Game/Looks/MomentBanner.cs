using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Looks;

/// <summary>
/// A banner for a big moment (the enemy bunker's fall, a level reached, the castle's fall): in full for two seconds,
/// then fading. It counts real seconds, so it also holds over a battle that has just stopped; one that comes while
/// another shows waits for its turn.
/// </summary>
public sealed class MomentBanner : Behaviour
{
    public const float HoldSeconds = 2f;
    public const float FadeSeconds = 0.4f;

    /// <summary>The banner's box, with everything it shows under it; put away while the banner waits.</summary>
    public SceneObject? Box;

    /// <summary>Its words.</summary>
    public Text? Title;

    /// <summary>Where it waits its turn: one line for all the battle's banners.</summary>
    public BannerLine Line = new();
    private (Component Widget, Colour Full)[] colours = [];
    private double since = double.NaN;

    /// <summary>Shown now, not waiting for an earlier banner.</summary>
    public bool Showing => !double.IsNaN(since);

    protected override void OnCreate() => Line.Join(this);

    protected override void OnStart()
    {
        if (Box is not null)
            colours = Box.SelfAndDescendants().SelectMany(o => o.Components).Where(c => c is Image or Text)
                .Select(c => (c, c is Image image ? image.Colour : ((Text)c).Colour)).ToArray();
        Show();
    }

    protected override void OnFrame() => Show();

    private void Show()
    {
        if (!Showing)
        {
            if (!FirstInLine())
            {
                Box?.SetActive(false);
                return;
            }
            since = Time.UnscaledTime;
        }
        float opacity = HoldThenFade.Opacity(Time.UnscaledTime - since, HoldSeconds, FadeSeconds);
        if (opacity <= 0)
        {
            Line.Leave(this);
            Destroy(Object);
            return;
        }
        Box?.SetActive(true);
        foreach (var (widget, full) in colours)
        {
            var colour = full.WithAlpha(full.A / 255f * opacity);
            if (widget is Image image) image.Colour = colour;
            else ((Text)widget).Colour = colour;
        }
    }

    // Banners take turns in the order they came.
    private bool FirstInLine() => Line.IsFirst(this);
}
