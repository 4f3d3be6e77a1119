/*
 * Checks which streams NrbfPlayerDataReader takes, what it reads from them and what reason it
 * gives for refusing one. Streams come from the game's own writer through Ours, often patched at
 * computed offsets, or from ForeignNrbfWriter. Members are compared by name as raw bits from
 * PlayerDataBits, so the sign of a zero and the payload of a NaN count. The offsets rest on the
 * layout: 17 header bytes, the library record, the class record with its names, 92 kind bytes, 92
 * type bytes, a four-byte library id, the values.
 */
using System.Buffers.Binary;
using System.Formats.Nrbf;
using System.Text;
using BunkerDuel.Game.Progress;
using Member = BunkerDuel.Game.Tests.Progress.ForeignNrbfWriter.Member;

namespace BunkerDuel.Game.Tests.Progress;

public class NrbfPlayerDataReaderTests
{
    /// <summary>
    /// Gives null for a refused stream. TryRead may have filled the record before it refuses, as
    /// the tests for values out of range show, so what was read is dropped here, and those tests
    /// call TryRead themselves.
    /// </summary>
    private static PlayerData? Read(byte[] bytes)
    {
        var data = new PlayerData();
        return NrbfPlayerDataReader.TryRead(bytes, data, out _) ? data : null;
    }

    private static byte[] Ours(PlayerData data) => NrbfPlayerDataWriter.Write(data).ToArray();

    public static TheoryData<string> ForeignShapes() => new()
    {
        "another library name and ids",
        "members reversed",
        "members shuffled",
        "unknown members between known ones",
    };

    [Theory]
    [MemberData(nameof(ForeignShapes))]
    public void Reads_what_another_writer_writes_for_the_same_class(string shape)
    {
        var original = PlayerDataBits.Distinct(3);
        // A new list on each call, so the cases below may reorder and extend it freely. The
        // expected values are keyed by name and stay right in any order.
        var members = ForeignNrbfWriter.MembersOf(original);
        var expected = PlayerDataBits.All(original);
        byte[] bytes;
        switch (shape)
        {
            case "another library name and ids":
                bytes = ForeignNrbfWriter.Write(members, library: "Some.Other.Scripts, Version=4.2.0.0, Culture=neutral, PublicKeyToken=0123456789abcdef", libraryId: 7, rootId: 3, headerId: 0);
                break;
            case "members reversed":
                members.Reverse();
                bytes = ForeignNrbfWriter.Write(members);
                break;
            case "members shuffled":
                // The order differs from run to run; none may matter, because the reader has to
                // match members by name.
                bytes = ForeignNrbfWriter.Write(members.OrderBy(_ => Random.Shared.Next()).ToList());
                break;
            case "unknown members between known ones":
                // The unknown values are 4, 8, 8, 2, 1 and 8 bytes wide. The reader must step over
                // each by its type's exact size, or all values behind it shift.
                members.Insert(0, new Member("Version", 8, BitConverter.GetBytes(2)));
                members.Insert(10, new Member("LastPlayed", 13, BitConverter.GetBytes(638_000_000_000_000_000L)));
                members.Insert(40, new Member("Volume", 6, BitConverter.GetBytes(0.5)));
                members.Insert(60, new Member("Flags", 7, [0xFE, 0xFF]));
                members.Insert(70, new Member("Mode", 2, [0xAB]));
                members.Add(new Member("Coins", 16, BitConverter.GetBytes(ulong.MaxValue)));
                bytes = ForeignNrbfWriter.Write(members);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(shape));
        }

        var read = Read(bytes);

        Assert.NotNull(read);
        Assert.Equal(expected, PlayerDataBits.All(read));
    }

    public static TheoryData<string, string> MissingMembers() => new()
    {
        // what is missing, and the member the reason names
        { "the first member", "Tank1LevelInPlayerData" },
        { "a Boolean in the middle", "FA3ActiveInGameInPlayerData" },
        { "the last member", "HighScoreInPlayerData" },
        { "the five members the store lacks", "Tank1ActivationPanelStatusInPlayerData" },
        { "one letter of a name changed", "Tank2LevelInPlayerData" },
        { "a name changed, with an unknown member added", "ZAzuzInPlayerData" },
    };

    [Theory]
    [MemberData(nameof(MissingMembers))]
    public void A_record_that_lacks_one_of_the_92_members_is_damaged(string what, string named)
    {
        var members = ForeignNrbfWriter.MembersOf(PlayerDataBits.Distinct(2));
        byte[] bytes;
        switch (what)
        {
            case "one letter of a name changed":
                // Our own stream, one byte of a member name hit: the reader must not take it for an unknown member.
                bytes = Ours(PlayerDataBits.Distinct(2));
                // Points at the D of "Data", so the name becomes Tank2LevelInPlayerXata. Its
                // length byte stays true and the stream still parses, which leaves the missing
                // name as the only sign of damage.
                int at = bytes.AsSpan().IndexOf("Tank2LevelInPlayerData"u8) + "Tank2LevelInPlayer".Length;
                bytes[at] = (byte)'X';
                break;
            case "a name changed, with an unknown member added":
                // With one member renamed and one added the record holds 93 members, so counting
                // them cannot reveal that a known one is missing.
                members[members.FindIndex(m => m.Name == named)] = new Member("ZAzuzInPlayerDatb", 11, BitConverter.GetBytes(7f));
                members.Add(new Member("Extra", 8, [1, 2, 3, 4]));
                bytes = ForeignNrbfWriter.Write(members);
                break;
            case "the five members the store lacks":
                members.RemoveAll(m => SaveRecordFormat.UnsetMembers.Contains(m.Name));
                bytes = ForeignNrbfWriter.Write(members);
                break;
            default:
                // The first, middle and last member are cut here by the name that the reason must
                // give.
                members.RemoveAll(m => m.Name == named);
                bytes = ForeignNrbfWriter.Write(members);
                break;
        }

        Assert.False(NrbfPlayerDataReader.TryRead(bytes, new PlayerData(), out var reason), what);
        Assert.Contains(named, reason);
    }

    [Fact]
    public void Every_truncation_yields_no_data()
    {
        foreach (var bytes in new[] { Ours(PlayerDataBits.Distinct()), ForeignNrbfWriter.Write(ForeignNrbfWriter.MembersOf(PlayerDataBits.Distinct())) })
        {
            // The whole stream must read first; otherwise the nulls below would prove nothing. The
            // lengths then run from 0, an empty input, to one byte short of the end.
            Assert.NotNull(Read(bytes));
            for (int length = 0; length < bytes.Length; length++)
                Assert.True(Read(bytes[..length]) is null, "length " + length);
        }
    }

    /// <summary>Offset of the first member name in a stream whose library record names <paramref name="library"/>.</summary>
    private static int FirstNameAt(string library) =>
        17 + (1 + 4 + 1 + Encoding.UTF8.GetByteCount(library)) + (1 + 4 + 1 + "PlayerData".Length + 4);

    /// <summary>Where each member's name and value sit in our writer's stream.</summary>
    private static (int NameStart, int NameEnd, int ValueStart, int ValueEnd)[] Regions()
    {
        // The start is 17 bytes of header, one type byte and four Int32s, then the library record
        // and the class record up to and including its member count. Each string is counted with a
        // single length byte, which holds only below 128 bytes.
        int nameAt = FirstNameAt(PlayerDataLayout.LibraryName);
        int valueAt = NrbfPlayerDataWriter.ValuesOffset;
        var regions = new (int NameStart, int NameEnd, int ValueStart, int ValueEnd)[SaveRecordFormat.Members.Length];
        for (int i = 0; i < regions.Length; i++)
        {
            var (name, type) = SaveRecordFormat.Members[i];
            // The length byte belongs to the name's region, since a change to it damages the name
            // as well.
            int nameLength = 1 + Encoding.UTF8.GetByteCount(name);
            int size = SaveRecordFormat.SizeOf(type);
            regions[i] = (nameAt, nameAt + nameLength, valueAt, valueAt + size);
            nameAt += nameLength;
            valueAt += size;
        }
        // Names and values are laid out from separate starting points. Between the last name and
        // the first value lie 92 kind bytes, 92 type bytes and the four-byte library id, so this
        // sum fails if either walk is off.
        Assert.Equal(NrbfPlayerDataWriter.ValuesOffset - 4 - 92 - 92, nameAt);
        return regions;
    }

    /// <summary>A one-member stream whose member name "X" has its length written as <paramref name="prefix"/>.</summary>
    private static byte[] WithNameLength(params byte[] prefix)
    {
        var one = ForeignNrbfWriter.Write([new Member("X", 8, [0, 0, 0, 0])]);
        int at = FirstNameAt(ForeignNrbfWriter.OtherLibrary);
        // Makes sure that the offset hits the length byte of "X" before it is replaced.
        Assert.Equal(1, one[at]);
        return [.. one[..at], .. prefix, .. one[(at + 1)..]];
    }

    [Fact]
    public void Random_byte_changes_never_throw_and_change_only_what_they_hit()
    {
        var original = PlayerDataBits.Distinct(1);
        var bytes = Ours(original);
        var expected = PlayerDataBits.All(original);
        var regions = Regions();
        // The fixed seed repeats the same changes on each run, so a trial number in a failure
        // message can be traced.
        var random = new Random(20240229);
        int accepted = 0;

        for (int trial = 0; trial < 20000; trial++)
        {
            var changed = (byte[])bytes.Clone();
            var positions = new HashSet<int>();
            // One to three bytes are changed. A new byte may equal the old one by chance, and such
            // a position is not recorded as a hit.
            for (int n = random.Next(1, 4); n > 0; n--)
            {
                int at = random.Next(changed.Length);
                changed[at] = (byte)random.Next(256);
                if (changed[at] != bytes[at]) positions.Add(at);
            }

            var read = Read(changed);
            // Refusing a changed stream is always allowed. An exception is not, and would fail the
            // test by itself.
            if (read is null) continue;
            accepted++;
            // Only a changed value may change a member: a changed name is damage, never a member reset to its default.
            var got = PlayerDataBits.All(read);
            for (int i = 0; i < regions.Length; i++)
            {
                var (_, _, valueStart, valueEnd) = regions[i];
                string name = SaveRecordFormat.Members[i].Name;
                bool valueHit = positions.Any(p => p >= valueStart && p < valueEnd);
                // A member whose value bytes were not hit must keep its bits. A hit one may hold
                // anything the reader accepted.
                Assert.True(valueHit || got[name] == expected[name],
                    $"trial {trial}: {name} changed; changed bytes at {string.Join(",", positions)}");
            }
        }
        // If each trial were refused, the loop would have compared nothing.
        Assert.True(accepted > 0);
    }

    public static TheoryData<string> Tolerated() => new()
    {
        "a message-end byte after the end", "a hundred bytes after the end", "a second record after the end",
    };

    /// <summary>What a standard reader of the format accepts after the record, ours ignores as it does.</summary>
    [Theory]
    [MemberData(nameof(Tolerated))]
    public void Reads_what_a_standard_reader_accepts_after_the_record_as_it_does(string variant)
    {
        var original = PlayerDataBits.Distinct(1);
        var ours = Ours(original);
        var expected = PlayerDataBits.All(original);
        byte[] bytes = variant switch
        {
            "a message-end byte after the end" => [.. ours, 11],
            "a hundred bytes after the end" => [.. ours, .. Enumerable.Range(0, 100).Select(i => (byte)(i * 37))],
            "a second record after the end" => [.. ours, .. Ours(PlayerDataBits.Distinct(2))],
            _ => throw new ArgumentOutOfRangeException(nameof(variant)),
        };

        var read = new PlayerData();
        Assert.True(NrbfPlayerDataReader.TryRead(bytes, read, out var reason, out var notes), variant + ": " + reason);
        Assert.Equal(expected, PlayerDataBits.All(read));
        // What follows the record is not an error, but it is reported: 1 byte, 100 bytes or the
        // length of a whole second record.
        Assert.Equal(bytes.Length - ours.Length, notes.TrailingBytes);

        // The platform's own decoder reads the same bytes, so the expected values do not rest on
        // the game's code alone. Its results are turned into bits the way PlayerDataBits holds
        // them, a Boolean as 0 or 1.
        var record = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(bytes));
        foreach (var (name, type) in SaveRecordFormat.Members)
        {
            uint decoded = type switch
            {
                SaveRecordFormat.Int32 => unchecked((uint)record.GetInt32(name)),
                SaveRecordFormat.Boolean => record.GetBoolean(name) ? 1u : 0u,
                _ => BitConverter.SingleToUInt32Bits(record.GetSingle(name)),
            };
            Assert.True(expected[name] == decoded, variant + ": " + name);
        }
    }

    /// <summary>
    /// These texts tie the value table to the members: MemberValues names a kind and KindOf sorts
    /// each member into one.
    /// </summary>
    private const string Level = "weapon or bunker level", UniversalLevel = "universal level", Flag = "flag", Amount = "amount";

    /// <summary>
    /// Levels and universal levels share the Int32 type and differ only by name. The split matters
    /// because a weapon or bunker level ends at 3, while a universal level may be any Int32,
    /// negative ones included.
    /// </summary>
    private static string KindOf((string Name, byte Type) member) => member.Type switch
    {
        SaveRecordFormat.Boolean => Flag,
        SaveRecordFormat.Single => Amount,
        _ => PlayerDataBits.IsUniversalLevel(member.Name) ? UniversalLevel : Level,
    };

    private static uint Bits(float value) => BitConverter.SingleToUInt32Bits(value);

    /// <summary>
    /// The rows sit on both sides of each limit. 536870915 is 3 with bit 29 set, as a single
    /// flipped bit would leave it. For amounts, -0 is accepted and the smallest negative float is
    /// not.
    /// </summary>
    public static TheoryData<string, uint, string, bool> MemberValues() => new()
    {
        // the kind of member, the value's bits (a Boolean's byte), the value as the reason gives it, and whether the game writes it
        { Level, unchecked((uint)int.MinValue), "-2147483648", false },
        { Level, unchecked((uint)-1), "-1", false },
        { Level, 0, "0", true },
        { Level, 1, "1", true },
        { Level, 3, "3", true },
        { Level, 4, "4", false },
        { Level, 536870915, "536870915", false },
        { Level, int.MaxValue, "2147483647", false },
        { UniversalLevel, unchecked((uint)int.MinValue), "-2147483648", true },
        { UniversalLevel, unchecked((uint)-1), "-1", true },
        { UniversalLevel, 0, "0", true },
        { UniversalLevel, 1, "1", true },
        { UniversalLevel, 12, "12", true },
        { UniversalLevel, 13, "13", true },
        { UniversalLevel, int.MaxValue, "2147483647", true },
        { Flag, 0, "0", true },
        { Flag, 1, "1", true },
        { Flag, 2, "2", false },
        { Flag, 0x80, "128", false },
        { Flag, 0xFF, "255", false },
        { Amount, Bits(0f), "0", true },
        { Amount, Bits(-0f), "-0", true },
        { Amount, Bits(float.Epsilon), "1E-45", true },
        { Amount, Bits(7900f), "7900", true },
        { Amount, Bits(float.MaxValue), "3.4028235E+38", true },
        { Amount, Bits(-float.Epsilon), "-1E-45", false },
        { Amount, Bits(-1f), "-1", false },
        { Amount, Bits(float.MinValue), "-3.4028235E+38", false },
        { Amount, Bits(float.NaN), "NaN", false },
        { Amount, 0xFFC0_1234, "NaN", false },
        { Amount, Bits(float.PositiveInfinity), "Infinity", false },
        { Amount, Bits(float.NegativeInfinity), "-Infinity", false },
    };

    /// <summary>
    /// A value outside what the game ever writes is damage, as a missing member is, and the reason names the member and
    /// the value; every member of the kind is tried, so a member given the wrong rule shows. The values are read all
    /// the same, for "save show".
    /// </summary>
    [Theory]
    [MemberData(nameof(MemberValues))]
    public void A_value_the_game_never_writes_makes_the_record_damaged_and_the_reason_names_it(string kind, uint bits, string text, bool written)
    {
        var original = PlayerDataBits.Distinct(1);
        var ours = Ours(original);
        var members = SaveRecordFormat.Members.Where(m => KindOf(m) == kind).ToList();
        // A kind that matches no member would let the loop pass without testing anything.
        Assert.NotEmpty(members);
        foreach (var (name, type) in members)
        {
            var bytes = WithValue(ours, name, bits);
            var read = new PlayerData();

            bool ok = NrbfPlayerDataReader.TryRead(bytes, read, out var reason, out var notes);

            Assert.True(ok == written, $"{name} = {text}: {reason}");
            var expected = PlayerDataBits.All(original);
            // A Boolean is read as true for any byte but 0, so a held 2 is expected back as 1
            // although the record is refused. The other types must keep their exact bits, even
            // those of a NaN.
            expected[name] = type == SaveRecordFormat.Boolean ? (bits != 0 ? 1u : 0u) : bits;
            Assert.Equal(expected, PlayerDataBits.All(read));
            if (written)
            {
                // The list is null, not empty, when nothing is out of range.
                Assert.Null(notes.OutOfRange);
                continue;
            }
            Assert.StartsWith("the member " + name + " holds " + text + ", where the game writes ", reason);
            // Only the patched member may be reported, so the untouched ones must all pass their
            // own rules.
            var value = Assert.Single(notes.OutOfRange!);
            Assert.Equal((name, text), (value.Member.Name, value.Held));
        }
    }

    [Fact]
    public void Several_values_the_game_never_writes_are_all_named_in_record_order()
    {
        // The patches are made in the order Bunker1, FA3, Tank2, the reverse of the record's, so
        // the expected order can come only from the record.
        var bytes = WithValue(WithValue(WithValue(Ours(PlayerDataBits.Distinct(1)), "Bunker1LevelInPlayerData", 536870915),
            "FA3LevelInPlayerData", 1073741827), "Tank2ActiveInGameInPlayerData", 7);

        Assert.False(NrbfPlayerDataReader.TryRead(bytes, new PlayerData(), out var reason, out var notes));

        Assert.Equal(
            "3 members hold values the game never writes: Tank2ActiveInGameInPlayerData=7 (0 or 1), FA3LevelInPlayerData=1073741827 " +
            "(a level from 0 to 3), Bunker1LevelInPlayerData=536870915 (a level from 0 to 3)", reason);
        Assert.Equal(["Tank2ActiveInGameInPlayerData", "FA3LevelInPlayerData", "Bunker1LevelInPlayerData"], notes.OutOfRange!.Select(v => v.Member.Name));
    }

    /// <summary>Our stream with one member's value replaced: a Boolean's byte, or four bytes.</summary>
    internal static byte[] WithValue(byte[] bytes, string member, uint bits)
    {
        var copy = (byte[])bytes.Clone();
        // Walks the values in record order and adds up their sizes until the member is reached;
        // this fits only streams with our writer's layout.
        int at = NrbfPlayerDataWriter.ValuesOffset;
        foreach (var (name, type) in SaveRecordFormat.Members)
        {
            if (name == member)
            {
                // The checked cast throws for bits above 255 instead of quietly storing another
                // value.
                if (type == SaveRecordFormat.Boolean) copy[at] = checked((byte)bits);
                else BinaryPrimitives.WriteUInt32LittleEndian(copy.AsSpan(at), bits);
                return copy;
            }
            at += SaveRecordFormat.SizeOf(type);
        }
        throw new ArgumentException("No member " + member, nameof(member));
    }

    public static TheoryData<string> Damages() => new()
    {
        "header record type", "header cut after root id", "major version 2", "minor version 1", "root id 0",
        "class record is not the root", "class record of a system class", "no library record",
        "class of another name", "class name with a namespace", "member count 0", "member count negative",
        "member count beyond the file", "member count over the cap", "a member of a non-primitive kind",
        "a known member with another type", "an unknown member of type Char", "an unknown member of type Decimal",
        "an unknown member of type String", "a member listed twice", "class names an unknown library",
        "message end missing", "library name over the cap",
        "member name length over five bytes", "member name length overflowing in its fifth byte",
        "duplicate library id",
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Streams_outside_the_layout_yield_no_data(string damage)
    {
        var members = ForeignNrbfWriter.MembersOf(PlayerDataBits.Distinct());
        var ours = Ours(PlayerDataBits.Distinct());
        // Adds up the header, the library record and the class record up to its name, which is
        // where the member count begins. Going back from there, the patches below reach the class
        // record's id and, one byte before it, its record type.
        int memberCountAt = 17 + 1 + 4 + 1 + Encoding.UTF8.GetByteCount(PlayerDataLayout.LibraryName) + 1 + 4 + 1 + "PlayerData".Length;
        // The first of the 92 kind bytes. The 92 primitive types follow, so typesAt + 92 is the
        // type of the first member.
        int typesAt = NrbfPlayerDataWriter.ValuesOffset - 4 - 92 - 92;

        // Each case breaks one thing in a stream that otherwise reads. The two length prefixes
        // both come to 1 if taken carelessly: one spreads it over six bytes, and in the other the
        // fifth byte adds 16 << 28, which is 2^32 and vanishes in 32 bits.
        byte[] bytes = damage switch
        {
            "header record type" => Patch(ours, 0, 1),
            "header cut after root id" => ours[..5],
            "major version 2" => Patch(ours, 9, 2),
            "minor version 1" => Patch(ours, 13, 1),
            "root id 0" => ForeignNrbfWriter.Write(members, rootId: 0),
            "class record is not the root" => PatchInt(ours, memberCountAt - 1 - "PlayerData".Length - 4, 2),
            "class record of a system class" => Patch(ours, memberCountAt - 1 - "PlayerData".Length - 4 - 1, 4),
            "no library record" => [.. ours[..17], .. ours[(17 + 1 + 4 + 1 + Encoding.UTF8.GetByteCount(PlayerDataLayout.LibraryName))..]],
            "class of another name" => ForeignNrbfWriter.Write(members, className: "EnemyData"),
            "class name with a namespace" => ForeignNrbfWriter.Write(members, className: "Game.PlayerData"),
            "member count 0" => ForeignNrbfWriter.Write([]),
            "member count negative" => PatchInt(ours, memberCountAt, -1),
            "member count beyond the file" => PatchInt(ours, memberCountAt, 900),
            "member count over the cap" => PatchInt(ours, memberCountAt, 1 << 30),
            "a member of a non-primitive kind" => Patch(ours, typesAt + 5, 1),
            "a known member with another type" => Patch(ours, typesAt + 92, SaveRecordFormat.Single),
            "an unknown member of type Char" => ForeignNrbfWriter.Write([new Member("Initial", 3, [0x41]), .. members]),
            "an unknown member of type Decimal" => ForeignNrbfWriter.Write([new Member("Price", 5, [1, 0x31]), .. members]),
            "an unknown member of type String" => ForeignNrbfWriter.Write([new Member("Name", 18, [1, 0x41]), .. members]),
            "a member listed twice" => ForeignNrbfWriter.Write([.. members, members[3]]),
            "class names an unknown library" => PatchInt(ours, NrbfPlayerDataWriter.ValuesOffset - 4, 3),
            "message end missing" => Patch(ours, ours.Length - 1, 0),
            "library name over the cap" => ForeignNrbfWriter.Write(members, library: new string('L', 1025)),
            "member name length over five bytes" => WithNameLength(0x81, 0x80, 0x80, 0x80, 0x80, 0x00),
            "member name length overflowing in its fifth byte" => WithNameLength(0x81, 0x80, 0x80, 0x80, 0x10),
            "duplicate library id" => [.. ours[..(17 + 1 + 4 + 1 + Encoding.UTF8.GetByteCount(PlayerDataLayout.LibraryName))], .. ours[17..]],
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };

        var data = new PlayerData();
        Assert.False(NrbfPlayerDataReader.TryRead(bytes, data, out var reason));
        // A refusal must come with a reason, though its wording is left open here.
        Assert.False(string.IsNullOrEmpty(reason));
    }

    [Fact]
    public void A_stream_with_long_but_allowed_names_reads()
    {
        var original = PlayerDataBits.Distinct(4);
        var members = ForeignNrbfWriter.MembersOf(original);
        // Each letter is one UTF-8 byte, so both names are exactly as long as the cap allows. The
        // cap itself is still accepted, and the eight zero bytes are the unknown member's value to
        // step over.
        members.Insert(7, new Member(new string('n', NrbfPlayerDataReader.MaxStringBytes), 9, new byte[8]));

        var read = Read(ForeignNrbfWriter.Write(members, library: new string('L', NrbfPlayerDataReader.MaxStringBytes)));

        Assert.NotNull(read);
        Assert.Equal(PlayerDataBits.All(original), PlayerDataBits.All(read));
    }

    /// <summary>
    /// Works on a copy, so the stream passed in stays whole.
    /// </summary>
    private static byte[] Patch(byte[] bytes, int at, byte value)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] = value;
        return copy;
    }

    /// <summary>
    /// Writes in little-endian order, as the format stores its integers, whatever the machine's own
    /// order is.
    /// </summary>
    private static byte[] PatchInt(byte[] bytes, int at, int value)
    {
        var copy = (byte[])bytes.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(at), value);
        return copy;
    }
}
