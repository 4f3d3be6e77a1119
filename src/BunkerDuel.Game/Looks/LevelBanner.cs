using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Looks;

/// <summary>Names the level just reached on the level-up banner.</summary>
public sealed class LevelBanner : Behaviour
{
    public string Prefix = "Level ";

    protected override void OnStart()
    {
        if (TanksDataSaving.current is not { } store || GetComponent<Look>() is not { } look) return;
        for (int i = 0; i < look.Shapes.Count; i++)
            if (look.Shapes[i].Kind == ShapeKind.Text)
                look.Shapes[i] = look.Shapes[i] with { Text = Prefix + NumberText.Of(store._UPBL) + "!" };
    }
}
