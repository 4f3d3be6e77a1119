using System.Buffers.Binary;
using System.Globalization;

namespace BunkerDuel.Game.Progress;

/// <summary>
/// Reads the save record from bytes that came from outside. It knows only the records of this one layout,
/// never creates or looks up a type named in the stream, checks every length and count against what is left,
/// and reports a reason instead of throwing. Members are matched by name; members it does not know are skipped
/// if they are fixed-size primitives. A record that lacks one of the 92 members is damaged: a damaged name must
/// not pass for an unknown member while the one it was keeps its default. So is a record holding a value the game
/// never writes (a level outside 0 to 3, a Boolean byte other than 0 or 1, a NaN): its values are all read and
/// listed in the notes, for "save show". Bytes after the end of the record are ignored, as a standard reader
/// ignores them, and counted in the notes.
/// </summary>
internal static class NrbfPlayerDataReader
{
    public const int MaxStringBytes = 1024;
    public const int MaxMembers = 1024;
    private const int MaxLibraries = 16;

    /// <summary>
    /// Fills <paramref name="target"/> from <paramref name="stream"/>; on failure the reason says why and the target is
    /// half-filled, or whole when only values the game never writes are wrong.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> stream, PlayerData target, out string? reason) =>
        TryRead(stream, target, out reason, out _);

    public static bool TryRead(ReadOnlySpan<byte> stream, PlayerData target, out string? reason, out PlayerDataReadNotes notes)
    {
        var r = new SpanReader(stream);
        reason = Read(ref r, target, out notes);
        return reason is null;
    }

    private static string? Read(ref SpanReader r, PlayerData target, out PlayerDataReadNotes notes)
    {
        notes = default;
        if (!r.Byte(out byte record) || record != NrbfPlayerDataWriter.SerializedStreamHeader) return "the stream does not begin with a header";
        if (!r.Int32(out int rootId) || !r.Int32(out _) || !r.Int32(out int major) || !r.Int32(out int minor)) return "the header is cut short";
        if (major != 1 || minor != 0) return "unsupported format version";
        if (rootId == 0) return "the header names no root object";

        Span<int> libraries = stackalloc int[MaxLibraries];
        int libraryCount = 0;
        while (true)
        {
            if (!r.Byte(out record)) return "the stream ends before the class record";
            if (record != NrbfPlayerDataWriter.BinaryLibrary) break;
            if (libraryCount == MaxLibraries) return "too many library records";
            if (!r.Int32(out int libraryId) || libraryId == 0) return "bad library record";
            if (libraries[..libraryCount].Contains(libraryId)) return "a library id is used twice";
            if (!r.String(out _)) return "bad library name";
            libraries[libraryCount++] = libraryId;
        }

        if (record != NrbfPlayerDataWriter.ClassWithMembersAndTypes) return "the root object is not a PlayerData";
        if (!r.Int32(out int objectId) || objectId != rootId) return "the class record is not the root object";
        if (!r.String(out var className)) return "bad class name";
        if (!className.SequenceEqual("PlayerData"u8)) return "the root object is not a PlayerData";
        if (!r.Int32(out int memberCount) || memberCount < 1 || memberCount > MaxMembers || memberCount > r.Remaining) return "bad member count";

        var members = PlayerDataLayout.Members;
        // Per stream member: index into the layout, or -1 for a member the layout lacks.
        Span<int> map = stackalloc int[memberCount];
        Span<bool> seen = stackalloc bool[members.Length];
        for (int i = 0; i < memberCount; i++)
        {
            if (!r.String(out var name)) return "bad member name";
            int known = PlayerDataLayout.IndexOf(name, i);
            if (known >= 0)
            {
                if (seen[known]) return "a member is listed twice";
                seen[known] = true;
            }
            map[i] = known;
        }
        int missing = seen.IndexOf(false);
        if (missing >= 0) return MissingMembers(missing, seen);

        if (!r.Bytes(memberCount, out var binaryTypes)) return "the member types are cut short";
        if (binaryTypes.ContainsAnyExcept((byte)0)) return "a member is not a primitive";
        if (!r.Bytes(memberCount, out var primitiveTypes)) return "the member types are cut short";

        // Value sizes in stream order; the value area can be checked in one go before anything is read.
        Span<byte> sizes = stackalloc byte[memberCount];
        int valueBytes = 0;
        for (int i = 0; i < memberCount; i++)
        {
            var type = (NrbfPrimitiveType)primitiveTypes[i];
            int size = map[i] >= 0 ? (type == members[map[i]].Type ? members[map[i]].Size : -1) : FixedSize(type);
            if (size <= 0) return "a member has an unexpected type";
            sizes[i] = (byte)size;
            valueBytes += size;
        }

        if (!r.Int32(out int classLibrary) || !libraries[..libraryCount].Contains(classLibrary)) return "the class names an unknown library";
        if (!r.Bytes(valueBytes, out var values)) return "the member values are cut short";

        // Values in layout order, so that the reason and "save show" name them as the record lists them.
        List<OutOfRangeValue>? outOfRange = null;
        Span<int> valueAt = stackalloc int[members.Length];
        for (int i = 0, at = 0; i < memberCount; at += sizes[i], i++)
            if (map[i] >= 0) valueAt[map[i]] = at;
        for (int m = 0; m < members.Length; m++)
        {
            var source = values.Slice(valueAt[m], members[m].Size);
            if (!members[m].ReadValue(target, source)) (outOfRange ??= []).Add(new OutOfRangeValue(members[m], members[m].FormatHeld(source)));
        }

        if (!r.Byte(out record) || record != NrbfPlayerDataWriter.MessageEnd) return "the stream does not end after the record";
        notes = new PlayerDataReadNotes(r.Remaining, outOfRange);
        return outOfRange is null ? null : PlayerDataLayout.Describe(outOfRange);
    }

    private static string MissingMembers(int first, ReadOnlySpan<bool> seen)
    {
        int count = seen.Count(false);
        string name = PlayerDataLayout.Members[first].Name;
        return count == 1
            ? "the record lacks the member " + name
            : "the record lacks " + count.ToString(CultureInfo.InvariantCulture) + " of its " +
              PlayerDataLayout.Members.Length.ToString(CultureInfo.InvariantCulture) + " members, the first " + name;
    }

    private static int FixedSize(NrbfPrimitiveType type) => type switch
    {
        NrbfPrimitiveType.Boolean or NrbfPrimitiveType.Byte or NrbfPrimitiveType.SByte => 1,
        NrbfPrimitiveType.Int16 or NrbfPrimitiveType.UInt16 => 2,
        NrbfPrimitiveType.Int32 or NrbfPrimitiveType.UInt32 or NrbfPrimitiveType.Single => 4,
        NrbfPrimitiveType.Int64 or NrbfPrimitiveType.UInt64 or NrbfPrimitiveType.Double
            or NrbfPrimitiveType.TimeSpan or NrbfPrimitiveType.DateTime => 8,
        _ => -1,
    };

    private ref struct SpanReader(ReadOnlySpan<byte> data)
    {
        private readonly ReadOnlySpan<byte> data = data;
        private int position;

        public readonly int Remaining => data.Length - position;

        public bool Byte(out byte value)
        {
            if (Remaining < 1) { value = 0; return false; }
            value = data[position++];
            return true;
        }

        public bool Int32(out int value)
        {
            if (Remaining < 4) { value = 0; return false; }
            value = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(position, 4));
            position += 4;
            return true;
        }

        public bool Bytes(int count, out ReadOnlySpan<byte> value)
        {
            if (count < 0 || count > Remaining) { value = default; return false; }
            value = data.Slice(position, count);
            position += count;
            return true;
        }

        /// <summary>A length-prefixed string's bytes: 7 bits of length per byte, at most five bytes, capped.</summary>
        public bool String(out ReadOnlySpan<byte> value)
        {
            value = default;
            int length = 0;
            for (int shift = 0; ; shift += 7)
            {
                if (shift == 35 || !Byte(out byte part)) return false;
                // The fifth byte may carry only the top bits of a non-negative int.
                if (shift == 28 && part > 0x07) return false;
                length |= (part & 0x7F) << shift;
                if ((part & 0x80) == 0) break;
            }
            if (length < 0 || length > MaxStringBytes) return false;
            return Bytes(length, out value);
        }
    }
}
