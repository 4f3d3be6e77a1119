/*
 * Horizontal alignment choices for a Text widget, which starts at Left.
 */
namespace BunkerDuel.Engine.UI;

public enum TextAlign
{
    Left,
    Centre,
    Right,
}
