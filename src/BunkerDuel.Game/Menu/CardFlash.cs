using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Menu;

/// <summary>A card lights up in gold and chimes when its weapon is bought or goes up a level, then fades back.</summary>
public sealed class CardFlash : Behaviour
{
    public const float Seconds = 0.6f;

    public Panel? Card;
    public Colour Rest;
    public Colour Glow;
    public Func<TanksDataSaving, int>? Level;
    public Func<TanksDataSaving, bool>? Owned;
    public TanksDataSaving? Store;

    private bool seen;
    private int level;
    private bool owned;
    private float left;

    /// <summary>Between 0 (at rest) and 1 (just bought or raised).</summary>
    public float Strength => left <= 0 ? 0 : left / Seconds;

    protected override void OnFrame()
    {
        if (Card is null || Level is null || Owned is null || Store is not { } store) return;
        int nowLevel = Level(store);
        bool nowOwned = Owned(store);
        if (seen && (nowLevel > level || nowOwned && !owned))
        {
            left = Seconds;
            FindObjectOfType<AudioManager>()?.Play(SoundNames.Purchase);
        }
        else left = MathF.Max(0, left - Time.UnscaledDeltaTime);
        (seen, level, owned) = (true, nowLevel, nowOwned);
        // Eased out: the glow leaves quickly, then lingers a little.
        float t = Strength;
        Card.Colour = Rest.Mix(Glow, t * t);
    }
}
