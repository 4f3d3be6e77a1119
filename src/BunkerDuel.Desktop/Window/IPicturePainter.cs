using BunkerDuel.Engine.Drawing;

namespace BunkerDuel.Desktop.Window;

/// <summary>Draws one layer of a frame's picture at a time, as <see cref="FramePicture"/> hands them over, bottom first.</summary>
internal interface IPicturePainter
{
    /// <summary>The sky and the field's looks, by order, then by creation; the drawn-only effects before the look at <paramref name="effectsAt"/>.</summary>
    void Field(IReadOnlyList<Look> looks, int effectsAt);

    /// <summary>Looks of the field drawn over what came before (the warnings, the units' health bars), by order, then by creation.</summary>
    void Over(IReadOnlyList<Look> looks);

    /// <summary>The laid-out widgets from <paramref name="from"/> up to <paramref name="to"/>.</summary>
    void Widgets(int from, int to);
}
