using BunkerDuel.Engine;

namespace BunkerDuel.Game.Battle;

/// <summary>
/// One of the battle's four stocks: a count shown as up to five icons and a flag that says it may be spent.
/// Every stock starts a battle at 3 and available; a kind names its own fields and what happens at zero.
/// </summary>
public abstract class BattleInventory : Behaviour
{
    public const int StartCount = 3;
    public const int IconCount = 5;

    /// <summary>How many are left.</summary>
    public int Stock => Count;

    private protected abstract ref int Count { get; }
    private protected abstract ref bool Available { get; }
    private protected abstract SceneObject?[] Icons { get; }

    private protected abstract void Register();

    /// <summary>What the stock's display operation does once the icons are hidden and the count is 0 or less.</summary>
    private protected abstract void OnEmpty();

    protected sealed override void OnCreate()
    {
        Register();
        Available = true;
        Count = StartCount;
    }

    protected sealed override void OnStart()
    {
        HideIcons();
        Display();
    }

    /// <summary>A refill: the stock becomes available with at least this count; a larger stock keeps what it has.</summary>
    internal void RefillTo(int count)
    {
        Count = Math.Max(Count, count);
        Available = true;
        Display();
    }

    /// <summary>One more, unless the stock already holds five or more.</summary>
    internal void AddOneBelowFull()
    {
        if (Count > IconCount - 1) return;
        Count++;
        Available = true;
        Display();
    }

    private protected void Display()
    {
        HideIcons();
        if (Count <= 0)
        {
            OnEmpty();
            return;
        }
        var icons = Icons;
        int shown = Math.Min(Count, Math.Min(IconCount, icons.Length));
        for (int i = 0; i < shown; i++) icons[i]?.SetActive(true);
    }

    private void HideIcons()
    {
        var icons = Icons;
        for (int i = 0; i < IconCount && i < icons.Length; i++) icons[i]?.SetActive(false);
    }
}
