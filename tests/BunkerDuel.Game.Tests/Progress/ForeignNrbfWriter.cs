/*
 * Builds save streams byte by byte, without the game's own writer, so that the reader can be
 * tested on shapes that writer does not produce. MembersOf turns a PlayerData into a list that a
 * test may reorder, cut or extend, and Write puts that list into one record. Write checks nothing,
 * so it also builds broken streams.
 */
using System.Text;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Tests.Progress;

/// <summary>
/// Assembles an MS-NRBF stream for one class with primitive members the way another writer may: any library
/// name and ids, any member order, members the game does not know, members left out.
/// </summary>
internal static class ForeignNrbfWriter
{
    public const string OtherLibrary = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    public sealed record Member(string Name, byte Type, byte[] Value);

    public static List<Member> MembersOf(PlayerData data) =>
        SaveRecordFormat.Members
            .Select(m => new Member(m.Name, m.Type, ValueBytes(m.Type, PlayerDataBits.Get(data, m.Name))))
            .ToList();

    /// <summary>
    /// A Boolean takes one byte and the other types of the game's members take four.
    /// </summary>
    public static byte[] ValueBytes(byte type, uint bits) =>
        type == SaveRecordFormat.Boolean ? [(byte)bits] : BitConverter.GetBytes(bits);

    public static byte[] Write(
        IEnumerable<Member> members,
        string className = "PlayerData",
        string library = OtherLibrary,
        int libraryId = 2,
        int rootId = 1,
        int headerId = -1)
    {
        // The members are walked once for each column, so a lazy sequence is fixed first; a
        // shuffled one could otherwise give names and values in different orders.
        var list = members.ToList();
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write((byte)0);
            w.Write(rootId);
            w.Write(headerId);
            w.Write(1);
            w.Write(0);
            w.Write((byte)12);
            w.Write(libraryId);
            w.Write(library);
            w.Write((byte)5);
            // The same id as in the header: this is what makes the class record the root.
            w.Write(rootId);
            w.Write(className);
            w.Write(list.Count);
            foreach (var m in list) w.Write(m.Name);
            foreach (var _ in list) w.Write((byte)0);
            foreach (var m in list) w.Write(m.Type);
            w.Write(libraryId);
            foreach (var m in list) w.Write(m.Value);
            w.Write((byte)11);
        }
        return stream.ToArray();
    }
}
