using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Game.Battle;

namespace BunkerDuel.Game.Looks;

/// <summary>
/// While no fighter flies and the spacecraft is over the spawn or about to come over it, says that the next one waits
/// for it to pass: otherwise the pause reads as a fighter that never comes.
/// </summary>
public sealed class SpawnHeldNotice : Behaviour
{
    public const string Title = "Spacecraft passing the spawn";
    public const string Detail = "the next fighter waits";

    public WeaponActivationCheckingManagement? Deployment;

    private Look? look;

    protected override void OnStart()
    {
        look = GetComponent<Look>();
        if (look is not null) look.Visible = false;
    }

    protected override void OnFrame()
    {
        if (look is null) return;
        look.Visible = Deployment is { Aircraft_Status: false } deployment
            && PlayerAircraftInventoryManager.current is { Aircrafts_Available: true } && deployment.SpawnUnderSpacecraft();
    }
}
