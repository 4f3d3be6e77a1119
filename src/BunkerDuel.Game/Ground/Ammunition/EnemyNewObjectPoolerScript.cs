/*
 * Fills one list with inactive copies of Bullet at the start and lends them through AmmoPool.Take.
 * A member is free while it is inactive, so the receiver of an idle one has to activate it, and
 * deactivating it gives it back.
 */
using BunkerDuel.Engine;

namespace BunkerDuel.Game.Ground.Ammunition;

/// <summary>A single pool of one enemy bullet, by the same rules as <see cref="NewObjectPoolerScript"/>. Nothing in the battle draws from it.</summary>
public sealed class EnemyNewObjectPoolerScript : Behaviour
{
    private static readonly PerGame<EnemyNewObjectPoolerScript> Latest = new();
    public static EnemyNewObjectPoolerScript? current { get => Latest.Value; set => Latest.Value = value; }

    public SceneObject? Bullet;
    public SceneObject? mortar;
    public int pooledAmount = 1;
    public bool willGrow = true;
    public List<SceneObject> Tank1Bullets = [];
    public List<SceneObject> MortarList = [];

    protected override void OnCreate() => current = this;

    protected override void OnStart()
    {
        // A negative capacity would throw, so it is clamped to 0; the loop then makes no copies.
        Tank1Bullets = new List<SceneObject>(Math.Max(pooledAmount, 0));
        if (Bullet is null) return;
        for (int i = 0; i < pooledAmount; i++)
        {
            var copy = AmmoPool.Copy(this, Bullet);
            copy.SetActive(false);
            Tank1Bullets.Add(copy);
        }
    }

    public SceneObject? Tank1BulletReturn() => AmmoPool.Take(this, Tank1Bullets, Bullet, willGrow);
}
