using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Engine.Scenes;
using BunkerDuel.Game.Balance;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Reliability;

/// <summary>
/// Save files damaged in every way the issue lists (cut at every length, each byte changed, several bytes changed,
/// record types, huge lengths and counts, another class, members of other types), each put in a data folder beside a
/// good backup and read by the game twice: by its loader, and by a progress store that loads and then saves. The game
/// must never throw or hang; a file it refuses must be named in an error line and kept aside byte for byte, the backup
/// taken in its place; a file it takes must differ from the original only in members whose bytes were changed, and read
/// as the standard reader reads it; and a value it cannot trust must never reach the backup.
/// </summary>
internal static class BadSaveFiles
{
    private static readonly FieldInfo[] Fields = SaveRecord.Members.Select(m => typeof(PlayerData).GetField(m)!).ToArray();

    public static bool Run(TextWriter output, int seed)
    {
        var root = Directory.CreateDirectory(Path.Combine(Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath(),
            "bunkerduel-badsaves-" + Guid.NewGuid().ToString("N")));
        try
        {
            var original = Profile(root.FullName, BalanceProfile.Mid);
            var backup = Profile(root.FullName, BalanceProfile.Late);
            var layout = new Layout(original);
            var random = new Random(seed);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"bad save files: damaged copies of a {original.Length}-byte save file beside a good backup (random changes from seed {seed})"));
            int failed = 0;
            foreach (var group in Cases(original, layout, random).GroupBy(c => c.Kind))
            {
                int cases = 0, taken = 0, refused = 0, problems = 0;
                foreach (var c in group)
                {
                    cases++;
                    var found = Check(root.FullName, c, original, backup, layout, out bool wasTaken);
                    if (wasTaken) taken++;
                    else refused++;
                    if (found.Count == 0) continue;
                    problems++;
                    failed++;
                    if (problems <= 3)
                        foreach (var p in found) output.WriteLine("    " + c.Kind + " (" + c.What + "): " + p);
                }
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  {group.Key,-34} {cases,5} files: {taken,5} read, {refused,5} refused and kept aside, {problems} with problems"));
            }
            output.WriteLine(failed == 0 ? "bad save files: passed" : "bad save files: FAILED (" + failed + " files)");
            return failed == 0;
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    private static byte[] Profile(string root, BalanceProfile profile)
    {
        var folder = Path.Combine(root, "profile-" + profile);
        BalanceProfiles.Write(folder, profile, new Log());
        return File.ReadAllBytes(Path.Combine(folder, "TanksData.sst"));
    }

    private sealed record Case(string Kind, string What, byte[] Bytes, int[] Changed);

    private static IEnumerable<Case> Cases(byte[] original, Layout layout, Random random)
    {
        for (int length = 0; length < original.Length; length++)
            yield return new Case("cut short", length + " bytes", original[..length], []);
        for (int at = 0; at < original.Length; at++)
        {
            var bytes = (byte[])original.Clone();
            bytes[at] = (byte)(bytes[at] ^ random.Next(1, 256));
            yield return new Case("one byte changed: " + layout.RegionOf(at), "byte " + at, bytes, [at]);
        }
        for (int i = 0; i < 400; i++)
        {
            var bytes = (byte[])original.Clone();
            var at = Enumerable.Range(0, random.Next(2, 9)).Select(_ => random.Next(original.Length)).Distinct().ToArray();
            foreach (int a in at) bytes[a] = (byte)(bytes[a] ^ random.Next(1, 256));
            yield return new Case("several bytes changed", "bytes " + string.Join(',', at), bytes, at);
        }
        for (int type = 0; type < 256; type++)
        {
            if (type == original[layout.ClassRecord]) continue;
            var bytes = (byte[])original.Clone();
            bytes[layout.ClassRecord] = (byte)type;
            yield return new Case("another record type", "type " + type, bytes, [layout.ClassRecord]);
        }
        foreach (int count in new[] { int.MaxValue, int.MinValue, -1, 0, 91, 93, 1 << 20 })
            yield return new Case("huge or wrong counts and lengths", "member count " + count, Int32At(original, layout.MemberCount, count), [layout.MemberCount]);
        foreach (var (what, at) in new[] { ("library name", layout.LibraryName), ("class name", layout.ClassName), ("first member name", layout.FirstMemberName) })
            foreach (var prefix in new byte[][] { [0xFF, 0xFF, 0xFF, 0xFF, 0x07], [0xFF, 0xFF, 0xFF, 0xFF, 0x0F], [0x80, 0x80, 0x80, 0x80, 0x01], [0xFF], [0x00] })
                yield return new Case("huge or wrong counts and lengths", what + " length " + Convert.ToHexString(prefix),
                    Splice(original, at, 1, prefix), []);
        foreach (var name in new[] { "PlayerDatA", "EnemyData_", "playerdata", "PlayerData\0" , "Player", "BunkerDuel.Game.Progress.PlayerData" })
        {
            var text = Encoding.UTF8.GetBytes(name);
            yield return new Case("another class name", name.Replace("\0", "\\0"), Splice(original, layout.ClassName, 1 + layout.ClassNameLength, [(byte)text.Length, .. text]), []);
        }
        for (int m = 0; m < SaveRecordFormat.Members.Length; m++)
        {
            foreach (byte type in new byte[] { 1, 2, 3, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 0, 19, 255 })
            {
                if (type == SaveRecordFormat.Members[m].Type) continue;
                var bytes = (byte[])original.Clone();
                bytes[layout.PrimitiveTypes + m] = type;
                yield return new Case("a member of another primitive type", SaveRecordFormat.Members[m].Name + " as " + type, bytes, []);
            }
            foreach (byte kind in new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 200 })
            {
                var bytes = (byte[])original.Clone();
                bytes[layout.BinaryTypes + m] = kind;
                yield return new Case("a member of another kind", SaveRecordFormat.Members[m].Name + " as kind " + kind, bytes, []);
            }
        }
    }

    private static byte[] Int32At(byte[] bytes, int at, int value)
    {
        var copy = (byte[])bytes.Clone();
        BitConverter.GetBytes(value).CopyTo(copy, at);
        return copy;
    }

    private static byte[] Splice(byte[] bytes, int at, int remove, byte[] insert) => [.. bytes[..at], .. insert, .. bytes[(at + remove)..]];

    /// <summary>What the game did with one damaged file, and what it should not have done.</summary>
    private static List<string> Check(string root, Case c, byte[] original, byte[] backup, Layout layout, out bool taken)
    {
        var problems = new List<string>();
        var folder = Path.Combine(root, "case");
        var file = Path.Combine(folder, "TanksData.sst");
        var standard = SaveRecord.Read(c.Bytes, out _);

        // The loader alone: what it returns, and what it leaves on disk.
        Prepare(folder, c.Bytes, backup);
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        PlayerData? read = null;
        var clock = Stopwatch.StartNew();
        try
        {
            read = SaveSystem.LoadPlayer(folder, log);
        }
        catch (Exception e)
        {
            problems.Add("the loader threw " + e.GetType().Name + ": " + e.Message);
        }
        if (clock.Elapsed > TimeSpan.FromSeconds(2)) problems.Add("the loader took " + clock.Elapsed.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture) + " s");
        taken = File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(c.Bytes);
        if (taken)
        {
            if (read is null) problems.Add("the file stayed in place but the loader gave no data");
            else
            {
                // The library's name holds no progress, and the game reads records of other libraries: a damaged one is
                // no worse. The standard reader refuses names that are not assembly names.
                if (standard is null && !layout.OnlyInLibraryName(c.Changed)) problems.Add("the game took a file that the standard reader refuses");
                else if (standard is not null && Differences(read, standard).Count > 0)
                    problems.Add("the game reads other values than the standard reader: " + string.Join(", ", Differences(read, standard)));
                var changed = layout.MembersAt(c.Changed);
                var differ = Differences(read, SaveRecord.Read(original, out _)!);
                if (differ.Except(changed).Any()) problems.Add("members differ from the original that no changed byte belongs to: " + string.Join(", ", differ.Except(changed)));
            }
        }
        else
        {
            // The standard reader takes any byte for a Boolean; the game writes only 0 and 1 and reads nothing else.
            if (standard is not null && c.Bytes.Length == original.Length && !layout.BooleanNotZeroOrOne(c.Bytes))
                problems.Add("the game refused a file that the standard reader takes, with values the game writes");
            if (!sink.Entries.Any(e => e.Level == LogLevel.Error && e.Message.Contains(file, StringComparison.Ordinal)))
                problems.Add("no error line names the file it refused");
            if (!KeptAside(folder, c.Bytes)) problems.Add("the refused file was not kept aside byte for byte");
            if (read is null) problems.Add("the good backup was not taken in its place");
            else if (Differences(read, SaveRecord.Read(backup, out _)!).Count > 0) problems.Add("what was taken in its place is not the backup");
        }

        // A store in a scene loads it and saves: the refused file stays aside, and only trusted values become the backup.
        Prepare(folder, c.Bytes, backup);
        try
        {
            var store = StoreIn(folder, new Log());
            store.SaveData();
        }
        catch (Exception e)
        {
            problems.Add("the store threw " + e.GetType().Name + ": " + e.Message);
        }
        var newBackup = SaveRecord.Read(file + ".bak", out var backupProblem);
        if (newBackup is null && !(taken && layout.OnlyInLibraryName(c.Changed) && File.ReadAllBytes(file + ".bak").AsSpan().SequenceEqual(c.Bytes)))
            problems.Add("after a save the backup does not read: " + backupProblem);
        else if (newBackup is not null && !newBackup.Bytes.AsSpan().SequenceEqual(backup) && !(taken && newBackup.Bytes.AsSpan().SequenceEqual(c.Bytes)))
            problems.Add("after a save the backup holds neither the good backup nor the file the game took");
        if (!taken && !KeptAside(folder, c.Bytes)) problems.Add("after a save the refused file is no longer kept aside byte for byte");
        return problems;
    }

    /// <summary>The members whose values the game read otherwise than the record holds them.</summary>
    private static List<string> Differences(PlayerData read, SaveRecord record) =>
        Fields.Where(f => !Equals(f.GetValue(read), record[f.Name])).Select(f => f.Name).ToList();

    private static void Prepare(string folder, byte[] file, byte[] backup)
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "TanksData.sst"), file);
        File.WriteAllBytes(Path.Combine(folder, "TanksData.sst.bak"), backup);
    }

    private static bool KeptAside(string folder, byte[] bytes) =>
        Directory.GetFiles(folder, "TanksData.sst.damaged-*").Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(bytes));

    private static TanksDataSaving StoreIn(string folder, Log log)
    {
        var scenes = new SceneRegistry();
        TanksDataSaving? store = null;
        scenes.Add("Store", scene => store = scene.CreateObject("Progress").AddComponent<TanksDataSaving>());
        var game = new Engine.Game(new GameServices { Scenes = scenes, Data = new DataFolder(folder), Log = log, Seed = 1 });
        game.LoadSceneNow("Store");
        return store!;
    }

    /// <summary>Where the parts of a save file written by the game lie, found from the record's own layout.</summary>
    private sealed class Layout
    {
        private const int ValueBytes = 164;

        public Layout(byte[] bytes)
        {
            // The header (17 bytes), then the library record: its type, id, and name with a one-byte length.
            LibraryName = 17 + 1 + 4;
            ClassRecord = LibraryName + 1 + bytes[LibraryName];
            ClassName = ClassRecord + 1 + 4;
            ClassNameLength = bytes[ClassName];
            MemberCount = ClassName + 1 + ClassNameLength;
            FirstMemberName = MemberCount + 4;
            Values = bytes.Length - 1 - ValueBytes;
            PrimitiveTypes = Values - 4 - SaveRecordFormat.Members.Length;
            BinaryTypes = PrimitiveTypes - SaveRecordFormat.Members.Length;
            int at = Values;
            foreach (var (name, type) in SaveRecordFormat.Members)
            {
                valueStarts.Add((at, name));
                at += SaveRecordFormat.SizeOf(type);
            }
        }

        private readonly List<(int At, string Member)> valueStarts = new();

        public int LibraryName { get; }
        public int ClassRecord { get; }
        public int ClassName { get; }
        public int ClassNameLength { get; }
        public int MemberCount { get; }
        public int FirstMemberName { get; }
        public int BinaryTypes { get; }
        public int PrimitiveTypes { get; }
        public int Values { get; }

        public string RegionOf(int at) =>
            at < LibraryName ? "header" : at < ClassRecord ? "library record" : at < MemberCount ? "class record and name" :
            at < BinaryTypes ? "member names" : at < Values - 4 ? "member types" : at < Values ? "library id" : at < Values + ValueBytes ? "values" : "end";

        public bool OnlyInLibraryName(int[] offsets) => offsets.Length > 0 && offsets.All(o => o > LibraryName && o < ClassRecord);

        /// <summary>Whether a Boolean member's value byte holds anything but 0 or 1.</summary>
        public bool BooleanNotZeroOrOne(byte[] bytes) =>
            valueStarts.Any(v => SaveRecordFormat.Members.First(m => m.Name == v.Member).Type == SaveRecordFormat.Boolean && bytes[v.At] > 1);

        /// <summary>The members whose value bytes include any of these offsets.</summary>
        public List<string> MembersAt(IEnumerable<int> offsets) =>
            offsets.Where(o => o >= Values && o < Values + ValueBytes).Select(o => valueStarts.Last(v => v.At <= o).Member).Distinct().ToList();
    }
}
