using BunkerDuel.Engine;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>First of all: the sounds, the progress store (which loads the save file at its creation) and the campaign clock.</summary>
public static class CoreBuilder
{
    public static void Build(Stage1Context ctx)
    {
        var scene = ctx.Scene;
        scene.CreateObject("AudioManager").AddComponent<AudioManager>().sounds = GameSounds.Entries();
        ctx.Store = scene.CreateObject("Progress").AddComponent<TanksDataSaving>();
        scene.CreateObject("CampaignClock").AddComponent<UniversalVariables_Script>();
    }
}
