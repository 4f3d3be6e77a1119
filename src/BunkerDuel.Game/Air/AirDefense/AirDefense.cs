using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;

namespace BunkerDuel.Game.Air.AirDefense;

/// <summary>
/// A single homing missile aimed at one object set in the scene, steering like the air-defense missiles; it reports
/// "Mission Acomplished!" and removes itself when it meets an object tagged "Aircraft".
/// </summary>
public sealed class AirDefense : Behaviour, IMissile
{
    public const string NullMessage = "AirDefence is Null!";

    private static readonly PerGame<AirDefense> Latest = new();

    public SceneObject? Aircraft;
    public float rotationalSpeed = 5f;
    public float speed = 10f;
    public Rigidbody2D? rb;
    public SceneObject? target;
    public bool isDestroyed;

    /// <summary>The latest one created; null when there is none.</summary>
    public static AirDefense? Instance => Latest.Value;

    /// <summary><see cref="Instance"/> for a caller, which logs "AirDefence is Null!" when there is none.</summary>
    public static AirDefense? InstanceFor(Component caller)
    {
        var instance = Latest.Value;
        if (instance is null) caller.Log.Error(NullMessage);
        return instance;
    }

    protected override void OnCreate() => Latest.Value = this;

    protected override void OnStart() => rb = GetComponent<Rigidbody2D>();

    protected override void OnPhysicsTick() =>
        AirMissile.Intercept(this, Aircraft, ref target, ref isDestroyed, rb, rotationalSpeed, speed);

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != Tags.Aircraft || !Life.End(ref isDestroyed)) return;
        if (UIManager.InstanceFor(this)?.InfoHeaderText is { } header) header.Value = PlayerRootAirDefenseMissiles.MissionMessage;
        Destroy(Object);
    }
}
