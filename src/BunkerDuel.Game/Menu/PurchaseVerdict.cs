using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Menu;

/// <summary>
/// Whether buying a weapon gives less than upgrading one already owned of its family: no better in any number that is
/// plainly better one way, and worse in one at least. A player learnt it by losing the money.
/// </summary>
internal sealed class PurchaseVerdict
{
    private readonly StoreWeapon weapon;
    private readonly CardLine[] lines;
    private readonly (StoreWeapon Weapon, CardLine[] Lines, string[] Messages)[] siblings;

    /// <param name="siblings">The other weapons of the family, their card titles and lines in the same order as <paramref name="lines"/>.</param>
    public PurchaseVerdict(StoreWeapon weapon, CardLine[] lines, IEnumerable<(string Title, StoreWeapon Weapon, CardLine[] Lines)> siblings)
    {
        this.weapon = weapon;
        this.lines = lines;
        this.siblings = siblings.Where(s => s.Weapon != weapon).Select(s => (s.Weapon, s.Lines,
            Enumerable.Range(1, WeaponLevels.Top).Select(level => s.Title + " at level " + NumberText.Of(level) + " beats it").ToArray()))
            .ToArray();
    }

    /// <summary>What the card says while the weapon is for sale and weaker ("Tank 1 at level 2 beats it"); null otherwise.</summary>
    public string? Of(TanksDataSaving store)
    {
        if (weapon.IsOwned(store)) return null;
        var bought = new WeaponProspect(store, weapon, 1, Owned: true);
        foreach (var (other, otherLines, messages) in siblings)
        {
            if (!other.IsOwned(store)) continue;
            // What is owned as it stands, then its next level: the upgrade the same money might buy instead.
            int now = Math.Clamp(other.Level(store), 1, WeaponLevels.Top);
            if (Weaker(bought, new WeaponProspect(store, other, now, Owned: true), otherLines)) return messages[now - 1];
            if (now < WeaponLevels.Top && Weaker(bought, new WeaponProspect(store, other, now + 1, Owned: true), otherLines)) return messages[now];
        }
        return null;
    }

    private bool Weaker(WeaponProspect bought, WeaponProspect upgraded, CardLine[] otherLines)
    {
        bool worse = false;
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (!line.InBattle || line.Sense == StatSense.Neither) continue;
            if (line.At(bought) is not { } mine || otherLines[i].At(upgraded) is not { } theirs) return false;
            float gain = line.Sense == StatSense.MoreIsBetter ? mine - theirs : theirs - mine;
            if (gain > 0) return false;
            worse |= gain < 0;
        }
        return worse;
    }
}
