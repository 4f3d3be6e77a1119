using BunkerDuel.Engine.UI;

namespace BunkerDuel.Engine.Input;

/// <summary>What a player's hands can do to the game: hold and let go of keys, press and release the pointer on what
/// is under it, skip the advert on screen.</summary>
public interface IPlayerInput
{
    /// <summary>A key of this virtual button went down.</summary>
    void KeyDown(string button);

    /// <summary>The last key of this virtual button came up.</summary>
    void KeyUp(string button);

    /// <summary>The pointer went down on this button, or on none.</summary>
    void PointerDown(Button? under);

    /// <summary>The pointer came up over this button, or over none: a click if it went down on the same one.</summary>
    void PointerUp(Button? under);

    /// <summary>The skip control of the advert on screen.</summary>
    void SkipAdvert();
}
