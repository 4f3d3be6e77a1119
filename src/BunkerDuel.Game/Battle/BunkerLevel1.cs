using BunkerDuel.Engine;
using BunkerDuel.Game.Looks;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Battle;

/// <summary>
/// The enemy bunker: 500 health. Its fall pays the victory reward and puts a fresh bunker in its place, so the
/// battle goes on. Whatever damageable enters it takes its current health.
/// </summary>
public sealed class BunkerLevel1 : Behaviour, IDamageable
{
    public const float StartHealth = 500f;
    public const float LowHealth = 300f;

    // The replacement is made from the template itself, never from a copy of a bunker that has taken hits.
    [SharedByCopies] public SceneObject? EnemyBunker;
    public float BunkerHealth;
    public Slider? Health_UI;
    public Image? Fill;
    public Colour LowHealthColor;
    public SceneObject? Bunker_OnDestroyEffect;

    // Several hits can land in the frame of the fall, before the object is gone: the bunker falls once.
    private bool fallen;

    protected override void OnStart()
    {
        BunkerHealth = StartHealth;
        if (Health_UI is not null) Health_UI.Value = StartHealth;
    }

    public void Damage(float DamageValue)
    {
        bool falls = Life.Hit(ref BunkerHealth, DamageValue, ref fallen);
        if (Health_UI is not null) Health_UI.Value = BunkerHealth;
        FieldCues.Of(this).BaseHit(BattleSide.Enemy, Transform.Position, DamageValue, StartHealth);
        if (BunkerHealth < LowHealth && Fill is not null) Fill.Colour = LowHealthColor;
        if (!falls) return;
        PlayerRewardManager.current?.EnemyBunkerDestroyed();
        var at = Transform.Position;
        if (Bunker_OnDestroyEffect is not null) Instantiate(Bunker_OnDestroyEffect, at, 0f);
        if (EnemyBunker is not null) Instantiate(EnemyBunker, at, 0f);
        Destroy(Object);
    }

    protected override void OnTriggerEnter(SceneObject other) => other.GetComponent<IDamageable>()?.Damage(BunkerHealth);
}
