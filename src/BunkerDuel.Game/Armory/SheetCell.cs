namespace BunkerDuel.Game.Armory;

/// <summary>One entry of a stat sheet row: a plain number, or a multiplier of the column's family factor.</summary>
internal readonly struct SheetCell
{
    private SheetCell(float value, bool multiplied)
    {
        Value = value;
        Multiplied = multiplied;
    }

    public float Value { get; }
    public bool Multiplied { get; }

    /// <summary>The cell "×k": the column's factor times k.</summary>
    public static SheetCell X(float k) => new(k, multiplied: true);

    public static implicit operator SheetCell(float plain) => new(plain, multiplied: false);
}
