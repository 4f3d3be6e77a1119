using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Looks;

/// <summary>Names the universal level of play time just reached on the level-up banner's title, after the scene's words.</summary>
public sealed class LevelBanner : Behaviour
{
    public string Prefix = "Level ";
    public string Suffix = "!";
    public Text? Title;
    public TanksDataSaving? Store;

    protected override void OnStart()
    {
        if (Store is { } store && Title is not null) Title.Value = Prefix + ReadableNumber.Of(store._UPBL) + Suffix;
    }
}
