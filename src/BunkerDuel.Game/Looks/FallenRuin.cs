using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Game.Battle;

namespace BunkerDuel.Game.Looks;

/// <summary>
/// Draws the castle as its ruin while it has fallen ("Your castle has fallen!" over a castle still standing read as a
/// fault), and standing again once a continue has rebuilt it. It changes only the look.
/// </summary>
public sealed class FallenRuin : Behaviour
{
    public Shape[] Ruin = [];

    private Look? look;
    private Warrior? castle;
    private Shape[] standing = [];
    private bool fallen;

    protected override void OnStart()
    {
        look = GetComponent<Look>();
        castle = GetComponent<Warrior>();
        if (look is not null) standing = look.Shapes.ToArray();
    }

    protected override void OnFrame()
    {
        if (look is null || castle is null || castle.Health <= 0 == fallen) return;
        fallen = !fallen;
        look.Shapes.Clear();
        look.Shapes.AddRange(fallen ? Ruin : standing);
    }
}
