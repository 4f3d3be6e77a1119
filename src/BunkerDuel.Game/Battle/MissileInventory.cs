namespace BunkerDuel.Game.Battle;

/// <summary>A missile stock: running out only switches its launches off.</summary>
public abstract class MissileInventory : BattleInventory
{
    private protected sealed override void OnEmpty() => Available = false;
}
