using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Menu;

/// <summary>Says "Max level" under a weapon card once its level reaches the top, where no button is offered.</summary>
public sealed class CardFooter : Behaviour
{
    public Text? Target;
    public Func<TanksDataSaving, int>? Level;
    public TanksDataSaving? Store;

    protected override void OnFrame()
    {
        if (Target is null || Level is null || Store is not { } store) return;
        Target.Value = Level(store) >= WeaponLevels.Top ? "Max level" : "";
    }
}
