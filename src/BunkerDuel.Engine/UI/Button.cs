using BunkerDuel.Engine.Drawing;

namespace BunkerDuel.Engine.UI;

/// <summary>A clickable control. A click reaches the listeners only while it is shown and interactable.</summary>
public sealed class Button : Widget
{
    private List<Action> listeners = new();

    public string Label { get; set; } = "";
    public float FontSize { get; set; } = 20f;

    /// <summary>The key that also presses it, shown in small print (for example "Esc").</summary>
    public string? KeyHint { get; set; }

    /// <summary>
    /// A virtual button held down for as long as the pointer holds this control down, for on-screen controls
    /// that act while held (the aircraft's up and down). Null for ordinary buttons.
    /// </summary>
    public string? VirtualButton { get; set; }

    public bool Interactable { get; set; } = true;
    // Plain greys until the game gives its own look.
    public Colour Colour { get; set; } = Colour.FromHex("#808080");
    public Colour LabelColour { get; set; } = Colour.White;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>True when a click now would reach the listeners.</summary>
    public bool IsClickable => Interactable && Object.ActiveInHierarchy && !Object.DestroyPending && !Object.IsDestroyed;

    /// <summary>Presses the button as a pointer or key would; false if it is hidden or not interactable.</summary>
    public bool Click()
    {
        if (!IsClickable) return false;
        Object.Scene?.Game.EnterThisThread();
        foreach (var listener in listeners.ToArray()) listener();
        return true;
    }

    // A listener bound to a component of the copied hierarchy calls the copy's component.
    internal override void OnCopyFinished(Func<object, object> map) => listeners = listeners.ConvertAll(l => (Action)map(l));
}
