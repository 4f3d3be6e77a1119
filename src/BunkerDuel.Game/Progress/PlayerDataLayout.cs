/*
 * Ties each saved field to its name, its type and its place in the store through one ordered
 * table, so that code working on the record loops over entries instead of naming fields. An entry
 * carries delegates that return references, which lets the same entry both read and assign a
 * field. OutOfRange runs the entries' own checks over a filled PlayerData, and Describe turns its
 * findings into an error text. IndexOf goes the other way, from a name found in a file to a
 * position in the table. The table is built once and holds no player's values, so it can serve any
 * number of records.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace BunkerDuel.Game.Progress;

/// <summary>
/// The save record as it is on disk: the 92 members in file order with their types, store fields and the values
/// the game writes. Writer, reader, the save's check, the snapshot constructor, the store's copy-back and
/// "save show" all walk this list.
/// </summary>
internal static class PlayerDataLayout
{
    /// <summary>
    /// The name is written without the namespace the C# class lives in. It is a literal and not a
    /// nameof, so renaming the class leaves this text as it is, whereas the member names below do
    /// follow their fields.
    /// </summary>
    public const string ClassName = "PlayerData";

    /// <summary>The library the class record points at; any text works as long as readers ignore it, which ours does.</summary>
    public const string LibraryName = "BunkerDuel.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// The sum of Size over all members: 20 Int32 and 4 Single members at 4 bytes make 96, and 68
    /// Boolean members at 1 byte make 68, together 164. The number is typed in and not computed
    /// from Members, so adding, removing or retyping an entry means changing it too. One more
    /// Boolean would make it 165, one more level 168.
    /// </summary>
    public const int ValueBytes = 164;

    /// <summary>
    /// Position is meaning here: values are laid out in this order with no gaps, so the four tank
    /// levels take bytes 0 to 15 of the value area and Tank1ActiveInGame is byte 16. Inserting or
    /// swapping entries shifts the values behind them. The three parts of an entry are matched by
    /// hand, and the compiler checks only their types, so a lambda naming the wrong field of the
    /// same type would silently mix up two values. A null store marks a member the store lacks;
    /// only Boolean accepts one, and five entries use it.
    /// </summary>
    public static readonly ImmutableArray<PlayerDataMember> Members =
    [
        PlayerDataMember.Level(nameof(PlayerData.Tank1LevelInPlayerData), static d => ref d.Tank1LevelInPlayerData, static s => ref s.Tank1Level),
        PlayerDataMember.Level(nameof(PlayerData.Tank2LevelInPlayerData), static d => ref d.Tank2LevelInPlayerData, static s => ref s.Tank2Level),
        PlayerDataMember.Level(nameof(PlayerData.Tank3LevelInPlayerData), static d => ref d.Tank3LevelInPlayerData, static s => ref s.Tank3Level),
        PlayerDataMember.Level(nameof(PlayerData.Tank4LevelInPlayerData), static d => ref d.Tank4LevelInPlayerData, static s => ref s.Tank4Level),
        PlayerDataMember.Boolean(nameof(PlayerData.Tank1ActiveInGameInPlayerData), static d => ref d.Tank1ActiveInGameInPlayerData, static s => ref s.Tank1ActiveInGame),
        PlayerDataMember.Boolean(nameof(PlayerData.Tank2ActiveInGameInPlayerData), static d => ref d.Tank2ActiveInGameInPlayerData, static s => ref s.Tank2ActiveInGame),
        PlayerDataMember.Boolean(nameof(PlayerData.Tank3ActiveInGameInPlayerData), static d => ref d.Tank3ActiveInGameInPlayerData, static s => ref s.Tank3ActiveInGame),
        PlayerDataMember.Boolean(nameof(PlayerData.Tank4ActiveInGameInPlayerData), static d => ref d.Tank4ActiveInGameInPlayerData, static s => ref s.Tank4ActiveInGame),
        PlayerDataMember.Boolean(nameof(PlayerData.Tank1ActivationPanelStatusInPlayerData), static d => ref d.Tank1ActivationPanelStatusInPlayerData, null),
        PlayerDataMember.Boolean(nameof(PlayerData.Tank2ActivationPanelStatusInPlayerData), static d => ref d.Tank2ActivationPanelStatusInPlayerData, null),
        PlayerDataMember.Boolean(nameof(PlayerData.Tank3ActivationPanelStatusInPlayerData), static d => ref d.Tank3ActivationPanelStatusInPlayerData, null),
        PlayerDataMember.Boolean(nameof(PlayerData.Tank4ActivationPanelStatusInPlayerData), static d => ref d.Tank4ActivationPanelStatusInPlayerData, null),
        PlayerDataMember.Boolean(nameof(PlayerData.Tank1PurchaseButtonStatusInPlayerData), static d => ref d.Tank1PurchaseButtonStatusInPlayerData, static s => ref s.Tank1PurchaseButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.Tank2PurchaseButtonStatusInPlayerData), static d => ref d.Tank2PurchaseButtonStatusInPlayerData, static s => ref s.Tank2PurchaseButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.Tank3PurchaseButtonStatusInPlayerData), static d => ref d.Tank3PurchaseButtonStatusInPlayerData, static s => ref s.Tank3PurchaseButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.Tank4PurchaseButtonStatusInPlayerData), static d => ref d.Tank4PurchaseButtonStatusInPlayerData, static s => ref s.Tank4PurchaseButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.Tank1UpgradeButtonStatusInPlayerData), static d => ref d.Tank1UpgradeButtonStatusInPlayerData, static s => ref s.Tank1UpgradeButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.Tank2UpgradeButtonStatusInPlayerData), static d => ref d.Tank2UpgradeButtonStatusInPlayerData, static s => ref s.Tank2UpgradeButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.Tank3UpgradeButtonStatusInPlayerData), static d => ref d.Tank3UpgradeButtonStatusInPlayerData, static s => ref s.Tank3UpgradeButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.Tank4UpgradeButtonStatusInPlayerData), static d => ref d.Tank4UpgradeButtonStatusInPlayerData, static s => ref s.Tank4UpgradeButtonStatus),
        PlayerDataMember.Level(nameof(PlayerData.Cannon1LevelInPlayerData), static d => ref d.Cannon1LevelInPlayerData, static s => ref s.Cannon1Level),
        PlayerDataMember.Level(nameof(PlayerData.Cannon2LevelInPlayerData), static d => ref d.Cannon2LevelInPlayerData, static s => ref s.Cannon2Level),
        PlayerDataMember.Level(nameof(PlayerData.Cannon3LevelInPlayerData), static d => ref d.Cannon3LevelInPlayerData, static s => ref s.Cannon3Level),
        PlayerDataMember.Boolean(nameof(PlayerData.Cannon1ActiveInGameInPlayerData), static d => ref d.Cannon1ActiveInGameInPlayerData, static s => ref s.Cannon1ActiveInGame),
        PlayerDataMember.Boolean(nameof(PlayerData.Cannon2ActiveInGameInPlayerData), static d => ref d.Cannon2ActiveInGameInPlayerData, static s => ref s.Cannon2ActiveInGame),
        PlayerDataMember.Boolean(nameof(PlayerData.Cannon3ActiveInGameInPlayerData), static d => ref d.Cannon3ActiveInGameInPlayerData, static s => ref s.Cannon3ActiveInGame),
        PlayerDataMember.Boolean(nameof(PlayerData.Cannon1PurchaseButtonStatusInPlayerData), static d => ref d.Cannon1PurchaseButtonStatusInPlayerData, static s => ref s.Cannon1PurchaseButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.Cannon2PurchaseButtonStatusInPlayerData), static d => ref d.Cannon2PurchaseButtonStatusInPlayerData, static s => ref s.Cannon2PurchaseButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.Cannon3PurchaseButtonStatusInPlayerData), static d => ref d.Cannon3PurchaseButtonStatusInPlayerData, static s => ref s.Cannon3PurchaseButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.Cannon1UpgradeButtonStatusInPlayerData), static d => ref d.Cannon1UpgradeButtonStatusInPlayerData, static s => ref s.Cannon1UpgradeButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.Cannon2UpgradeButtonStatusInPlayerData), static d => ref d.Cannon2UpgradeButtonStatusInPlayerData, static s => ref s.Cannon2UpgradeButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.Cannon3UpgradeButtonStatusInPlayerData), static d => ref d.Cannon3UpgradeButtonStatusInPlayerData, static s => ref s.Cannon3UpgradeButtonStatus),
        PlayerDataMember.Level(nameof(PlayerData.FA1LevelInPlayerData), static d => ref d.FA1LevelInPlayerData, static s => ref s.FA1Level),
        PlayerDataMember.Level(nameof(PlayerData.FA2LevelInPlayerData), static d => ref d.FA2LevelInPlayerData, static s => ref s.FA2Level),
        PlayerDataMember.Level(nameof(PlayerData.FA3LevelInPlayerData), static d => ref d.FA3LevelInPlayerData, static s => ref s.FA3Level),
        PlayerDataMember.Boolean(nameof(PlayerData.FA1ActiveInGameInPlayerData), static d => ref d.FA1ActiveInGameInPlayerData, static s => ref s.FA1ActiveInGame),
        PlayerDataMember.Boolean(nameof(PlayerData.FA2ActiveInGameInPlayerData), static d => ref d.FA2ActiveInGameInPlayerData, static s => ref s.FA2ActiveInGame),
        PlayerDataMember.Boolean(nameof(PlayerData.FA3ActiveInGameInPlayerData), static d => ref d.FA3ActiveInGameInPlayerData, static s => ref s.FA3ActiveInGame),
        PlayerDataMember.Boolean(nameof(PlayerData.FA1ActivationPanelStatusInPlayerData), static d => ref d.FA1ActivationPanelStatusInPlayerData, null),
        PlayerDataMember.Boolean(nameof(PlayerData.FA2ActivationPanelStatusInPlayerData), static d => ref d.FA2ActivationPanelStatusInPlayerData, static s => ref s.FA2ActivationPanelStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.FA3ActivationPanelStatusInPlayerData), static d => ref d.FA3ActivationPanelStatusInPlayerData, static s => ref s.FA3ActivationPanelStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.FA1PurchaseButtonStatusInPlayerData), static d => ref d.FA1PurchaseButtonStatusInPlayerData, static s => ref s.FA1PurchaseButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.FA2PurchaseButtonStatusInPlayerData), static d => ref d.FA2PurchaseButtonStatusInPlayerData, static s => ref s.FA2PurchaseButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.FA3PurchaseButtonStatusInPlayerData), static d => ref d.FA3PurchaseButtonStatusInPlayerData, static s => ref s.FA3PurchaseButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.FA1UpgradeButtonStatusInPlayerData), static d => ref d.FA1UpgradeButtonStatusInPlayerData, static s => ref s.FA1UpgradeButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.FA2UpgradeButtonStatusInPlayerData), static d => ref d.FA2UpgradeButtonStatusInPlayerData, static s => ref s.FA2UpgradeButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.FA3UpgradeButtonStatusInPlayerData), static d => ref d.FA3UpgradeButtonStatusInPlayerData, static s => ref s.FA3UpgradeButtonStatus),
        PlayerDataMember.Level(nameof(PlayerData.ADSS1LevelInPlayerData), static d => ref d.ADSS1LevelInPlayerData, static s => ref s.ADSS1Level),
        PlayerDataMember.Level(nameof(PlayerData.ADSS2LevelInPlayerData), static d => ref d.ADSS2LevelInPlayerData, static s => ref s.ADSS2Level),
        PlayerDataMember.Level(nameof(PlayerData.ADSS3LevelInPlayerData), static d => ref d.ADSS3LevelInPlayerData, static s => ref s.ADSS3Level),
        PlayerDataMember.Boolean(nameof(PlayerData.ADSS1ActiveInGameInPlayerData), static d => ref d.ADSS1ActiveInGameInPlayerData, static s => ref s.ADSS1ActiveInGame),
        PlayerDataMember.Boolean(nameof(PlayerData.ADSS2ActiveInGameInPlayerData), static d => ref d.ADSS2ActiveInGameInPlayerData, static s => ref s.ADSS2ActiveInGame),
        PlayerDataMember.Boolean(nameof(PlayerData.ADSS3ActiveInGameInPlayerData), static d => ref d.ADSS3ActiveInGameInPlayerData, static s => ref s.ADSS3ActiveInGame),
        PlayerDataMember.Boolean(nameof(PlayerData.ADSS1ActivationPanelStatusInPlayerData), static d => ref d.ADSS1ActivationPanelStatusInPlayerData, static s => ref s.ADSS1ActivationPanelStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.ADSS2ActivationPanelStatusInPlayerData), static d => ref d.ADSS2ActivationPanelStatusInPlayerData, static s => ref s.ADSS2ActivationPanelStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.ADSS3ActivationPanelStatusInPlayerData), static d => ref d.ADSS3ActivationPanelStatusInPlayerData, static s => ref s.ADSS3ActivationPanelStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.ADSS1PurchaseButtonStatusInPlayerData), static d => ref d.ADSS1PurchaseButtonStatusInPlayerData, static s => ref s.ADSS1PurchaseButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.ADSS2PurchaseButtonStatusInPlayerData), static d => ref d.ADSS2PurchaseButtonStatusInPlayerData, static s => ref s.ADSS2PurchaseButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.ADSS3PurchaseButtonStatusInPlayerData), static d => ref d.ADSS3PurchaseButtonStatusInPlayerData, static s => ref s.ADSS3PurchaseButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.ADSS1UpgradeButtonStatusInPlayerData), static d => ref d.ADSS1UpgradeButtonStatusInPlayerData, static s => ref s.ADSS1UpgradeButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.ADSS2UpgradeButtonStatusInPlayerData), static d => ref d.ADSS2UpgradeButtonStatusInPlayerData, static s => ref s.ADSS2UpgradeButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.ADSS3UpgradeButtonStatusInPlayerData), static d => ref d.ADSS3UpgradeButtonStatusInPlayerData, static s => ref s.ADSS3UpgradeButtonStatus),
        PlayerDataMember.Level(nameof(PlayerData.MG1LevelInPlayerData), static d => ref d.MG1LevelInPlayerData, static s => ref s.MG1Level),
        PlayerDataMember.Level(nameof(PlayerData.MS1LevelInPlayerData), static d => ref d.MS1LevelInPlayerData, static s => ref s.MS1Level),
        PlayerDataMember.Level(nameof(PlayerData.MG2LevelInPlayerData), static d => ref d.MG2LevelInPlayerData, static s => ref s.MG2Level),
        PlayerDataMember.Level(nameof(PlayerData.MS2LevelInPlayerData), static d => ref d.MS2LevelInPlayerData, static s => ref s.MS2Level),
        PlayerDataMember.Boolean(nameof(PlayerData.MG1ActiveInGameInPlayerData), static d => ref d.MG1ActiveInGameInPlayerData, static s => ref s.MG1ActiveInGame),
        PlayerDataMember.Boolean(nameof(PlayerData.MS1ActiveInGameInPlayerData), static d => ref d.MS1ActiveInGameInPlayerData, static s => ref s.MS1ActiveInGame),
        PlayerDataMember.Boolean(nameof(PlayerData.MG2ActiveInGameInPlayerData), static d => ref d.MG2ActiveInGameInPlayerData, static s => ref s.MG2ActiveInGame),
        PlayerDataMember.Boolean(nameof(PlayerData.MS2ActiveInGameInPlayerData), static d => ref d.MS2ActiveInGameInPlayerData, static s => ref s.MS2ActiveInGame),
        PlayerDataMember.Boolean(nameof(PlayerData.MG1ActivationPanelStatusInPlayerData), static d => ref d.MG1ActivationPanelStatusInPlayerData, static s => ref s.MG1ActivationPanelStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.MS1ActivationPanelStatusInPlayerData), static d => ref d.MS1ActivationPanelStatusInPlayerData, static s => ref s.MS1ActivationPanelStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.MG2ActivationPanelStatusInPlayerData), static d => ref d.MG2ActivationPanelStatusInPlayerData, static s => ref s.MG2ActivationPanelStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.MS2ActivationPanelStatusInPlayerData), static d => ref d.MS2ActivationPanelStatusInPlayerData, static s => ref s.MS2ActivationPanelStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.MG1PurchaseButtonStatusInPlayerData), static d => ref d.MG1PurchaseButtonStatusInPlayerData, static s => ref s.MG1PurchaseButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.MS1PurchaseButtonStatusInPlayerData), static d => ref d.MS1PurchaseButtonStatusInPlayerData, static s => ref s.MS1PurchaseButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.MG2PurchaseButtonStatusInPlayerData), static d => ref d.MG2PurchaseButtonStatusInPlayerData, static s => ref s.MG2PurchaseButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.MS2PurchaseButtonStatusInPlayerData), static d => ref d.MS2PurchaseButtonStatusInPlayerData, static s => ref s.MS2PurchaseButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.MG1UpgradeButtonStatusInPlayerData), static d => ref d.MG1UpgradeButtonStatusInPlayerData, static s => ref s.MG1UpgradeButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.MS1UpgradeButtonStatusInPlayerData), static d => ref d.MS1UpgradeButtonStatusInPlayerData, static s => ref s.MS1UpgradeButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.MG2UpgradeButtonStatusInPlayerData), static d => ref d.MG2UpgradeButtonStatusInPlayerData, static s => ref s.MG2UpgradeButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.MS2UpgradeButtonStatusInPlayerData), static d => ref d.MS2UpgradeButtonStatusInPlayerData, static s => ref s.MS2UpgradeButtonStatus),
        PlayerDataMember.Level(nameof(PlayerData.Bunker1LevelInPlayerData), static d => ref d.Bunker1LevelInPlayerData, static s => ref s.Bunker1Level),
        PlayerDataMember.Boolean(nameof(PlayerData.Bunker1ActiveInPlayerData), static d => ref d.Bunker1ActiveInPlayerData, static s => ref s.Bunker1ActiveInGame),
        PlayerDataMember.Boolean(nameof(PlayerData.Bunker1PurchaseButtonStatusInPlayerData), static d => ref d.Bunker1PurchaseButtonStatusInPlayerData, static s => ref s.Bunker1PurchaseButtonStatus),
        PlayerDataMember.Boolean(nameof(PlayerData.Bunker1UpgradeButtonStatusInPlayerData), static d => ref d.Bunker1UpgradeButtonStatusInPlayerData, static s => ref s.Bunker1UpgradeButtonStatus),
        PlayerDataMember.Amount(nameof(PlayerData.ZAzuzInPlayerData), static d => ref d.ZAzuzInPlayerData, static s => ref s.ZAzuz),
        PlayerDataMember.Amount(nameof(PlayerData.UTC_ValueInPlayerData), static d => ref d.UTC_ValueInPlayerData, static s => ref s._UTC),
        PlayerDataMember.Amount(nameof(PlayerData.UZazuz_ValueInPlayerData), static d => ref d.UZazuz_ValueInPlayerData, static s => ref s._UZazuz),
        PlayerDataMember.UniversalLevel(nameof(PlayerData.UPBL_ValueInPlayerData), static d => ref d.UPBL_ValueInPlayerData, static s => ref s._UPBL),
        PlayerDataMember.UniversalLevel(nameof(PlayerData.UEBL_ValueInPlayerData), static d => ref d.UEBL_ValueInPlayerData, static s => ref s._UEBL),
        PlayerDataMember.Amount(nameof(PlayerData.HighScoreInPlayerData), static d => ref d.HighScoreInPlayerData, static s => ref s.HighScore),
    ];

    /// <summary>The members of <paramref name="data"/> holding values the game never writes; null for every record the game makes.</summary>
    public static List<OutOfRangeValue>? OutOfRange(PlayerData data)
    {
        // The list is created only at the first bad value, so checking a good record allocates no
        // list. Callers have to test the result for null and cannot go straight to Count.
        List<OutOfRangeValue>? found = null;
        // The rule comes from the entry itself. Levels fail outside 0 to WeaponLevels.Top, and
        // amounts fail when negative, NaN or infinite; a universal level passes with any int. A
        // Boolean passes too, because a bool field no longer shows which byte it was read from; a
        // byte such as 2 is reported by ReadValue instead. The value is turned into text at once,
        // so the finding stays the same if the record changes later: a HighScore of NaN is kept as
        // "NaN". The walk goes on after a failure, to collect them all.
        foreach (var member in Members)
            if (!member.HoldsAllowedValue(data)) (found ??= []).Add(new OutOfRangeValue(member, member.FormatValue(data)));
        // A list that comes back has at least one element and is in file order, because Members is
        // walked from front to back. That makes it fit to hand to Describe as it is.
        return found;
    }

    /// <summary>Why a record holding these values is damaged, naming every member and what the game writes there.</summary>
    public static string Describe(IReadOnlyList<OutOfRangeValue> values)
    {
        // A single finding gets a full sentence. With HighScore at -5 it reads "the member
        // HighScoreInPlayerData holds -5, where the game writes a finite number from 0 up". The
        // wording of the rule comes from Allowed, so that text has to fit after "the game writes"
        // here and also inside brackets in the longer form below.
        if (values.Count == 1)
            return "the member " + values[0].Member.Name + " holds " + values[0].Held + ", where the game writes " + values[0].Member.Allowed;
        // With ZAzuz at NaN and HighScore at -5, the text starts with "2 members hold values the
        // game never writes: " and goes on with "ZAzuzInPlayerData=NaN (a finite number from 0
        // up), HighScoreInPlayerData=-5 (a finite number from 0 up)". An empty list would also end
        // up here and give "0 members" with nothing after the colon, so pass at least one value.
        // The invariant culture keeps the count independent of the machine's language settings.
        return values.Count.ToString(CultureInfo.InvariantCulture) + " members hold values the game never writes: " +
               string.Join(", ", values.Select(v => v.Member.Name + "=" + v.Held + " (" + v.Member.Allowed + ")"));
    }

    /// <summary>Index of the member with this UTF-8 name, or -1; tries <paramref name="hint"/> first, as most files keep the order.</summary>
    public static int IndexOf(ReadOnlySpan<byte> utf8Name, int hint)
    {
        // ImmutableArray is a thin struct around an array, so this local copies a reference and
        // not the 92 entries.
        var members = Members;
        // The cast to uint covers both ends of the range in one test: a hint of -1 becomes
        // 4294967295 and 92 equals the length, so both skip to the scan without touching the
        // array. A wrong hint therefore costs time but never gives a wrong answer. When a file
        // keeps the order and the caller passes each name's position, 92 names take 92
        // comparisons, where scanning for each would take 1 + 2 + ... + 92 = 4278. The bytes must
        // match exactly, including case and length.
        if ((uint)hint < (uint)members.Length && utf8Name.SequenceEqual(members[hint].NameUtf8)) return hint;
        // The scan starts at 0 whatever the hint was, so members are found in any order. For
        // "Tank2LevelInPlayerData" with hint 0, the test above fails on Tank1, then the loop fails
        // at 0 and returns 1. Member names are all different, so the first match is the only one.
        for (int i = 0; i < members.Length; i++)
            if (utf8Name.SequenceEqual(members[i].NameUtf8)) return i;
        // An unknown name ends here, and so does an empty one, since no member has an empty name.
        // Nothing is remembered between calls: a name that occurs twice in a file gets the same
        // index both times, so a repeat has to be noticed by the caller.
        return -1;
    }
}
