namespace BunkerDuel.Engine;

/// <summary>The game's clock: frame duration scaled by the time scale, and the fixed physics step.</summary>
public sealed class GameClock
{
    public const float PhysicsStep = 0.02f;

    /// <summary>A longer frame (a stall, a dragged window) counts as this long, so physics cannot run away.</summary>
    public const float MaxFrameSeconds = 1f / 3f;

    private float frameDelta;
    private bool inPhysicsTick;

    /// <summary>1 runs the game at normal speed; 0 freezes every timer, physics tick and motion.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Time stands still (a pause, an end panel): nothing the player asks for may act until it runs again.</summary>
    public bool IsStopped => !(TimeScale > 0);

    /// <summary>Scaled seconds of this frame; the fixed step inside a physics tick.</summary>
    public float DeltaTime => inPhysicsTick ? PhysicsStep : frameDelta;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the game started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the game started.</summary>
    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    internal void BeginFrame(float unscaledSeconds)
    {
        if (!(unscaledSeconds >= 0)) unscaledSeconds = 0;
        unscaledSeconds = MathF.Min(unscaledSeconds, MaxFrameSeconds);
        float scale = IsStopped ? 0 : TimeScale;
        UnscaledDeltaTime = unscaledSeconds;
        frameDelta = unscaledSeconds * scale;
        Time += frameDelta;
        UnscaledTime += unscaledSeconds;
        FrameCount++;
    }

    internal void EnterPhysicsTick() => inPhysicsTick = true;
    internal void LeavePhysicsTick() => inPhysicsTick = false;
}
