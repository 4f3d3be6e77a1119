using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Game.Ground;
using BunkerDuel.Game.Looks;

namespace BunkerDuel.Game.Scenes.Stage1.Templates;

/// <summary>
/// The effects every family leaves behind, each vanishing on its own: explosions with smoke, the enemy bunker's golden
/// fall, a small spark for a bullet's hit, the gold token that rises with its reward over them all, and a new pilot's
/// two tips; the moments' banners are on the screen (<see cref="MomentBanners"/>).
/// </summary>
public sealed record EffectTemplates(
    SceneObject Explosion,
    SceneObject BigExplosion,
    SceneObject BunkerFall,
    SceneObject Spark,
    SceneObject Token,
    SceneObject SteerTip,
    SceneObject EscapeTip,
    MomentBanners Banners)
{
    private static readonly Colour TokenShadow = Colour.FromHex("#1B2026E6");

    /// <summary>How long a tip stays, in battle seconds (a pause holds it), the last tenth fading.</summary>
    public const float TipSeconds = 6f;

    public static readonly Vector2 TipSize = new(8.6f, 1.5f);

    public static EffectTemplates Build() => new(
        Cue(Effect("Explosion", 0.8f, 0.35f, 1.7f, 0.4f, Blast(1.6f)), FieldCueKind.Blast),
        Cue(Effect("BigExplosion", 1.3f, 0.4f, 2.4f, 0.3f, Blast(4f)), FieldCueKind.Blast, FieldCues.BigBlast),
        // The enemy bunker's fall is the player's victory: gold rays burst out of the blast.
        Cue(Effect("BunkerFall", 1.8f, 0.5f, 2.3f, 0.2f, [.. Rays(12), .. Blast(3.2f)]), FieldCueKind.Blast, FieldCues.BigBlast),
        Effect("Spark", 0.25f, 0.5f, 1.2f, 0f,
            [Shape.Circle(0, 0, 0.5f, Palette.FireLight.WithAlpha(0.9f)), Shape.Circle(0, 0, 0.22f, Colour.White)]),
        // A dark shadow under the amount keeps it readable over fire and sky alike.
        Cue(With<RewardToken>(Effect("Token", 1.3f, 1f, 1f, 1.1f,
            [Shape.Circle(0, 0, 0.5f, Palette.Gold), Shape.Circle(0, 0, 0.3f, Palette.Gold.Mix(Colour.Black, 0.25f)),
             Shape.Label(0.045f, 0.555f, 0.5f, "+", TokenShadow), Shape.Label(0, 0.6f, 0.5f, "+", Palette.Gold)], DrawOrder.Token)),
            FieldCueKind.Reward),
        Tip("SteerTip", "Hold Up or Down (W, S) to steer", "Meet what comes at you with your guns"),
        Tip("EscapeTip", "Hurt? Climb off the top of the sky", "The next fighter comes whole, at no cost"),
        MomentBanners.Build());

    // A dark card with a line in the player's colour: the game speaking, not a unit.
    private static SceneObject Tip(string name, string title, string detail) => Effect(name, TipSeconds, 1f, 1f, 0f,
    [
        Shape.Rect(0, 0, TipSize.X, TipSize.Y, Palette.PanelSolid.WithAlpha(0.92f)),
        Shape.Rect(0.05f - TipSize.X / 2, 0, 0.1f, TipSize.Y, Palette.PlayerHighlight),
        Shape.Label(0, 0.3f, 0.46f, title, Palette.PlayerHighlight),
        Shape.Label(0, -0.3f, 0.38f, detail, Palette.Text),
    ], DrawOrder.Tip, fadeShare: 0.1f);

    private static IEnumerable<Shape> Rays(int count)
    {
        for (int k = 0; k < count; k++)
        {
            float a = MathF.Tau * k / count, b = a + MathF.PI / count;
            var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var across = new Vector2(-along.Y, along.X) * 0.14f;
            yield return Shape.Polygon((k % 2 == 0 ? Palette.Gold : Palette.FireLight).WithAlpha(0.9f), along + across, along - across, along * 3f);
            yield return Shape.Circle(2.3f * MathF.Cos(b), 2.3f * MathF.Sin(b), 0.16f, Palette.Gold);
        }
    }

    // Fire in the middle, smoke around it, scaled to the size of what blew up.
    private static Shape[] Blast(float size) =>
    [
        Shape.Circle(-0.25f * size, 0.15f * size, 0.7f * size, Palette.Smoke.WithAlpha(0.75f)),
        Shape.Circle(0.3f * size, 0.25f * size, 0.6f * size, Palette.SmokeLight.WithAlpha(0.7f)),
        Shape.Circle(0, 0, 0.75f * size, Palette.FireDeep.WithAlpha(0.9f)),
        Shape.Circle(0.05f * size, 0.05f * size, 0.45f * size, Palette.FireLight),
        Shape.Circle(0.05f * size, 0.05f * size, 0.18f * size, Colour.White.WithAlpha(0.9f)),
    ];

    private static SceneObject Effect(string name, float life, float startScale, float endScale, float rise, Shape[] shapes,
        int order = DrawOrder.Effect, float? fadeShare = null)
    {
        var o = UnitParts.Template(name);
        UnitParts.Look(o, order, shapes);
        var animation = o.AddComponent<EffectAnimation>();
        animation.Life = life;
        animation.StartScale = startScale;
        animation.EndScale = endScale;
        animation.RiseSpeed = rise;
        if (fadeShare is { } share) animation.FadeShare = share;
        o.AddComponent<DestroyEffect>().DestroyTime = life;
        return o;
    }

    // The effect tells the drawn-only effects that it came, and how big it is.
    private static SceneObject Cue(SceneObject effect, FieldCueKind kind, float size = 1f)
    {
        var cue = effect.AddComponent<EffectCue>();
        cue.Kind = kind;
        cue.Size = size;
        return cue.Object;
    }

    // The effect and the behaviour that writes its text.
    private static SceneObject With<T>(SceneObject effect) where T : Component, new()
    {
        effect.AddComponent<T>();
        return effect;
    }
}
