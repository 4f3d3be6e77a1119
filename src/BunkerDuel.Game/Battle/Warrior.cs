using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Battle;

/// <summary>
/// The player's castle. Its health comes from the bunker's stat sheet and regenerates 2 per second; at zero the
/// battle is lost: the game over panel opens and time stops. Whatever damageable enters it takes its health.
/// </summary>
public sealed class Warrior : Behaviour, IDamageable, IBattleReporter
{
    public const float RegenerationPerSecond = 2f;

    private static readonly PerGame<Warrior> Latest = new();
    public static Warrior? current { get => Latest.Value; set => Latest.Value = value; }

    public SceneObject? GameOverPanel_PlayerBunker;
    public SceneObject? PauseButton;
    public SceneObject? OndestroyEffect;
    public SceneObject? HealthBar;
    public float Health;
    public float FullHealth;
    public float LocalScale;
    public Vector3 HealthBarValue;

    // Fallen until a continue restores it: what is still in flight when it falls lands on a fallen castle.
    private bool fallen;

    public BattleReport? Report { get; set; }

    protected override void OnCreate() => current = this;

    protected override void OnStart()
    {
        if (BunkerUpgradeManager.current?.Bunker1Health is { } slider) Health = slider.Value;
        Log.Info("Bunker1 Health is" + NumberText.Of(Health));
        FullHealth = Health;
    }

    protected override void OnFrame()
    {
        if (Health >= FullHealth) return;
        Health += RegenerationPerSecond * Time.DeltaTime;
        DrawHealthBar();
    }

    public void Damage(float DamageValue)
    {
        bool falls = Life.Hit(ref Health, DamageValue, ref fallen);
        DrawHealthBar();
        FieldCues.Of(this).BaseHit(BattleSide.Player, Transform.Position, DamageValue, FullHealth);
        if (!falls) return;
        if (OndestroyEffect is not null) Instantiate(OndestroyEffect, Transform.Position, 0f);
        GameOverPanel_PlayerBunker?.SetActive(true);
        AudioManager.instance?.Stop(SoundNames.AF1);
        AudioManager.instance?.Play(SoundNames.GameOver);
        UIManager.InstanceFor(this)?.DisplayGameOverPanelDataValues();
        PauseButton?.SetActive(false);
        Time.TimeScale = 0f;
        Report?.CountCastleFall();
    }

    /// <summary>A continue: the castle stands again with this health, and its bar shows it at once.</summary>
    public void Restore(float health)
    {
        Health = health;
        fallen = false;
        DrawHealthBar();
    }

    protected override void OnTriggerEnter(SceneObject other) => other.GetComponent<IDamageable>()?.Damage(Health);

    private void DrawHealthBar()
    {
        HealthBarValue = HealthBarScale.Show(HealthBar, Health, FullHealth, BattleSide.Player);
        LocalScale = HealthBarValue.X;
    }
}
