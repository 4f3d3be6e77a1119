using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Hud;

/// <summary>Draws a bar's fill in the colour of its fill image, which the game recolours (the bunker at low health).</summary>
public sealed class SliderFill : Behaviour
{
    public Image? Fill;

    private Slider? slider;

    protected override void OnStart() => slider = GetComponent<Slider>();

    protected override void OnFrame()
    {
        if (slider is not null && Fill is not null) slider.FillColour = Fill.Colour;
    }
}
