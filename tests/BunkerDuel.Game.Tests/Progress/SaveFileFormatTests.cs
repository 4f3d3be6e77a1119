/*
 * Pins the binary layout of the player save record. One test ties the fields of PlayerData and the
 * layout table to the expected member list, and another walks the written bytes in stream order.
 * The theories feed generated records to the writer and compare the decoded members as raw bits,
 * using the game's own reader and the decoder from System.Formats.Nrbf. Records holds values both
 * must accept, while AnyRecords goes only to the library decoder.
 */
using System.Formats.Nrbf;
using System.Reflection;
using System.Text;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Tests.Progress;

public class SaveFileFormatTests
{
    [Fact]
    public void Record_has_the_92_members_in_file_order_as_fields_of_PlayerData()
    {
        var fields = typeof(PlayerData).GetFields(BindingFlags.Public | BindingFlags.Instance);
        var expected = SaveRecordFormat.Members;

        // Sequences are compared in order, so moving or renaming a field fails here even if the
        // set of members is unchanged.
        Assert.Equal(expected.Select(m => m.Name), fields.Select(f => f.Name));
        Assert.Equal(expected.Select(m => m.Name), PlayerDataLayout.Members.Select(m => m.Name));
        Assert.Equal(expected.Select(m => m.Type), PlayerDataLayout.Members.Select(m => (byte)m.Type));
        Assert.Equal(
            expected.Select(m => m.Type switch { 1 => typeof(bool), 8 => typeof(int), _ => typeof(float) }),
            fields.Select(f => f.FieldType));

        Assert.Equal(20, expected.Count(m => m.Type == SaveRecordFormat.Int32));
        Assert.Equal(68, expected.Count(m => m.Type == SaveRecordFormat.Boolean));
        Assert.Equal(4, expected.Count(m => m.Type == SaveRecordFormat.Single));
        // Four bytes for an integer or float and one for a Boolean: 20 * 4 + 68 * 1 + 4 * 4 = 164.
        Assert.Equal(164, PlayerDataLayout.Members.Sum(m => m.Size));
        Assert.Equal(SaveRecordFormat.UnsetMembers, PlayerDataLayout.Members.Where(m => !m.HasStoreField).Select(m => m.Name));
    }

    [Fact]
    public void Writer_emits_header_library_class_record_values_and_end_byte_for_byte()
    {
        var data = PlayerDataBits.AnyBits();
        var bytes = NrbfPlayerDataWriter.Write(data).ToArray();
        var r = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);

        // The NRBF stream header: record type 0, root id 1, header id -1, then version 1.0, with
        // the integers in little-endian order.
        Assert.Equal(new byte[] { 0x00, 0x01, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0, 0, 0, 0, 0, 0, 0 }, r.ReadBytes(17));

        // Record type 12 declares a library under id 2; the class record refers back to that id
        // after its member types.
        Assert.Equal(12, r.ReadByte());
        Assert.Equal(2, r.ReadInt32());
        string library = r.ReadString();
        Assert.StartsWith("BunkerDuel.Game, Version=", library);
        Assert.Contains("Culture=neutral, PublicKeyToken=null", library);

        // Record type 5 is a class with member names and types; its object id 1 matches the root
        // id in the header.
        Assert.Equal(5, r.ReadByte());
        Assert.Equal(1, r.ReadInt32());
        Assert.Equal("PlayerData", r.ReadString());
        Assert.Equal(92, r.ReadInt32());
        Assert.Equal(SaveRecordFormat.Members.Select(m => m.Name), Enumerable.Range(0, 92).Select(_ => r.ReadString()));
        // A zero marks a member as primitive, so the next 92 bytes give one primitive type code
        // per member.
        Assert.All(r.ReadBytes(92), b => Assert.Equal(0, b));
        Assert.Equal(SaveRecordFormat.Members.Select(m => m.Type), r.ReadBytes(92));
        Assert.Equal(2, r.ReadInt32());

        long valuesStart = r.BaseStream.Position;
        foreach (var (name, type) in SaveRecordFormat.Members)
        {
            // Floats are read as unsigned integers, so NaN payloads and the sign of zero take part
            // in the comparison.
            uint bits = type == SaveRecordFormat.Boolean ? r.ReadByte() : r.ReadUInt32();
            Assert.True(PlayerDataBits.Get(data, name) == bits, name);
        }
        Assert.Equal(164, r.BaseStream.Position - valuesStart);
        // Type 11 ends the message, and the position check then rules out trailing bytes.
        Assert.Equal(11, r.ReadByte());
        Assert.Equal(bytes.Length, r.BaseStream.Position);
    }

    /// <summary>Records with every member at the edges of what the game writes there.</summary>
    public static TheoryData<string, PlayerData> Records()
    {
        // The seed rotates the value lists: with 5, the first level is Levels[5 % 4] = 1 instead
        // of 0.
        var data = new TheoryData<string, PlayerData> { { "distinct", PlayerDataBits.Distinct() }, { "shifted", PlayerDataBits.Distinct(5) }, { "defaults", new PlayerData() } };
        // Distinct places only four floats per record, and seeds 0 and 5 both miss float.MaxValue;
        // this loop covers it.
        foreach (float f in PlayerDataBits.AllowedFloats)
        {
            uint bits = BitConverter.SingleToUInt32Bits(f);
            // The label uses the bits because -0 and 0 would be hard to tell apart as numbers:
            // 80000000 against 00000000.
            data.Add("float " + bits.ToString("X8"), PlayerDataBits.Uniform(0, true, bits));
        }
        foreach (int level in PlayerDataBits.Levels)
            data.Add("level " + level, PlayerDataBits.Uniform(unchecked((uint)level), false, 0));
        return data;
    }

    /// <summary>Records with bits anywhere, the game's or not: the writer is a plain encoder of what it is given.</summary>
    public static TheoryData<string, PlayerData> AnyRecords()
    {
        var data = new TheoryData<string, PlayerData> { { "any bits", PlayerDataBits.AnyBits() }, { "any bits shifted", PlayerDataBits.AnyBits(5) } };
        foreach (float f in PlayerDataBits.EdgeFloats)
        {
            uint bits = BitConverter.SingleToUInt32Bits(f);
            data.Add("float " + bits.ToString("X8"), PlayerDataBits.Uniform(0, true, bits));
        }
        foreach (int i in PlayerDataBits.EdgeInts)
            data.Add("int " + i, PlayerDataBits.Uniform(unchecked((uint)i), false, 0));
        return data;
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void Every_member_round_trips_bit_for_bit_through_our_reader_and_an_independent_one(string label, PlayerData data)
    {
        var bytes = NrbfPlayerDataWriter.Write(data).ToArray();

        var ours = new PlayerData();
        Assert.True(NrbfPlayerDataReader.TryRead(bytes, ours, out var reason), label + ": " + reason);
        // Comparing dictionaries of bits keeps -0 and 0 apart, which float equality would treat as
        // the same.
        Assert.Equal(PlayerDataBits.All(data), PlayerDataBits.All(ours));
        AssertDecodes(label, data, bytes);
    }

    [Theory]
    [MemberData(nameof(AnyRecords))]
    public void The_writer_keeps_every_bit_as_an_independent_reader_decodes_it(string label, PlayerData data) =>
        AssertDecodes(label, data, NrbfPlayerDataWriter.Write(data).ToArray());

    /// <summary>
    /// Decodes with the library alone, so a mistake shared by the game's writer and reader would
    /// still show. The cast also requires the root to be a class record.
    /// </summary>
    private static void AssertDecodes(string label, PlayerData data, byte[] bytes)
    {
        var record = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(bytes));
        Assert.Equal("PlayerData", record.TypeName.FullName);
        Assert.Equal(PlayerDataLayout.LibraryName, record.TypeName.AssemblyName?.FullName);
        Assert.Equal(SaveRecordFormat.Members.Select(m => m.Name), record.MemberNames);
        foreach (var (name, type) in SaveRecordFormat.Members)
        {
            uint decoded = type switch
            {
                SaveRecordFormat.Int32 => unchecked((uint)record.GetInt32(name)),
                SaveRecordFormat.Boolean => record.GetBoolean(name) ? 1u : 0u,
                _ => BitConverter.SingleToUInt32Bits(record.GetSingle(name)),
            };
            // The bits are compared inside Assert.True so that a failure names the record and
            // member.
            Assert.True(PlayerDataBits.Get(data, name) == decoded, label + ": " + name);
        }
    }

    [Fact]
    public void Writer_output_does_not_depend_on_earlier_writes()
    {
        // ToArray copies the first result before the second write, so the comparison holds even if
        // a buffer were reused.
        var first = NrbfPlayerDataWriter.Write(PlayerDataBits.Distinct(1)).ToArray();
        NrbfPlayerDataWriter.Write(PlayerDataBits.Distinct(2));
        Assert.Equal(first, NrbfPlayerDataWriter.Write(PlayerDataBits.Distinct(1)).ToArray());

        // The span overload must fill exactly Length bytes; a length different from the first
        // result also fails the comparison.
        var span = new byte[NrbfPlayerDataWriter.Length];
        NrbfPlayerDataWriter.Write(PlayerDataBits.Distinct(1), span);
        Assert.Equal(first, span);
    }
}
