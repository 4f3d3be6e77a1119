using System.Text;

namespace BunkerDuel.Game.Progress;

/// <summary>
/// Writes a <see cref="PlayerData"/> as one MS-NRBF stream: header, library, class with members and types,
/// the member values, message end. Everything before the values never changes, so it is built once.
/// </summary>
internal static class NrbfPlayerDataWriter
{
    internal const byte SerializedStreamHeader = 0;
    internal const byte ClassWithMembersAndTypes = 5;
    internal const byte MessageEnd = 11;
    internal const byte BinaryLibrary = 12;
    internal const int RootId = 1;
    internal const int LibraryId = 2;

    private static readonly byte[] Prefix = BuildPrefix();

    // A save runs every few seconds on the main thread; one buffer per thread keeps it allocation-free
    // without sharing it between threads.
    [ThreadStatic] private static byte[]? buffer;

    public static int Length => Prefix.Length + PlayerDataLayout.ValueBytes + 1;

    /// <summary>Offset of the member values in the stream.</summary>
    public static int ValuesOffset => Prefix.Length;

    /// <summary>The stream for <paramref name="data"/> in a buffer of this thread, valid until the next call.</summary>
    public static ReadOnlySpan<byte> Write(PlayerData data)
    {
        var bytes = buffer;
        if (bytes is null)
        {
            bytes = new byte[Length];
            Prefix.CopyTo(bytes, 0);
            bytes[^1] = MessageEnd;
            buffer = bytes;
        }
        WriteValues(data, bytes.AsSpan(Prefix.Length, PlayerDataLayout.ValueBytes));
        return bytes;
    }

    public static void Write(PlayerData data, Span<byte> destination)
    {
        Prefix.CopyTo(destination);
        WriteValues(data, destination.Slice(Prefix.Length, PlayerDataLayout.ValueBytes));
        destination[Length - 1] = MessageEnd;
    }

    private static void WriteValues(PlayerData data, Span<byte> values)
    {
        int at = 0;
        foreach (var member in PlayerDataLayout.Members)
        {
            member.WriteValue(data, values.Slice(at, member.Size));
            at += member.Size;
        }
    }

    private static byte[] BuildPrefix()
    {
        var members = PlayerDataLayout.Members;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.UTF8);

        writer.Write(SerializedStreamHeader);
        writer.Write(RootId);
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);

        writer.Write(BinaryLibrary);
        writer.Write(LibraryId);
        writer.Write(PlayerDataLayout.LibraryName);

        writer.Write(ClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write(PlayerDataLayout.ClassName);
        writer.Write(members.Length);
        foreach (var member in members) writer.Write(member.Name);
        foreach (var _ in members) writer.Write((byte)0);
        foreach (var member in members) writer.Write((byte)member.Type);
        writer.Write(LibraryId);

        writer.Flush();
        return stream.ToArray();
    }
}
