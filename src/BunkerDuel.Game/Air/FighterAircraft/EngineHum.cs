using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Air.FighterAircraft;

/// <summary>The fighter's engine: heard from its start, played again every few seconds so that it never runs out, silent once it leaves play.</summary>
internal sealed class EngineHum(PlayerRootFighterAircrafts fighter)
{
    public const float RestartSeconds = 3f;

    public static void Start() => AudioManager.instance?.Play(SoundNames.AF1);

    public static void Stop() => AudioManager.instance?.Stop(SoundNames.AF1);

    public void Tick(float dt)
    {
        if (!Countdown.Run(ref fighter.soundTrigger, dt, RestartSeconds)) return;
        Stop();
        Start();
    }
}
