using BunkerDuel.Engine.Drawing;

namespace BunkerDuel.Engine.UI;

/// <summary>A bar between a minimum and a maximum. The value is kept inside the range, as a slider does.</summary>
public sealed class Slider : Widget
{
    private float min;
    private float max = 1f;
    private float value;

    public float MinValue
    {
        get => min;
        set
        {
            min = value;
            if (max < min) max = min;
            this.value = Math.Clamp(this.value, min, max);
        }
    }

    public float MaxValue
    {
        get => max;
        set
        {
            max = value;
            if (min > max) min = max;
            this.value = Math.Clamp(this.value, min, max);
        }
    }

    public float Value
    {
        get => value;
        set => this.value = float.IsNaN(value) ? min : Math.Clamp(value, min, max);
    }

    /// <summary>Where the value sits in the range, 0 to 1.</summary>
    public float Fraction => max > min ? (value - min) / (max - min) : 0f;

    public Colour FillColour { get; set; } = Colour.White;
    public Colour BackColour { get; set; } = Colour.FromHex("#404040");
}
