using System.Globalization;
using System.Text;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Settings;

namespace BunkerDuel.Reliability;

/// <summary>
/// Settings files with garbage: read by the game's reader, and for some by the program starting on the main menu (whose
/// settings panel reads the file). The reader must never throw, must give settings the game can use, must name the file
/// in a line of the log, and must leave the file as it was; the program must start and end as usual.
/// </summary>
internal static class BadSettingsFiles
{
    private const string Good = "{\n  \"MasterVolume\": 0.4,\n  \"Muted\": true,\n  \"Fullscreen\": false,\n  \"ShowFrameRate\": true\n}";

    public static bool Run(TextWriter output, string folder, Random random, Func<(int Code, string Out, string Err, bool InTime), string?> problemOf)
    {
        var good = Encoding.UTF8.GetBytes(Good);
        var cases = new List<(string What, byte[] Bytes)>
        {
            ("empty", []), ("null", "null"u8.ToArray()), ("a list", "[1,2,3]"u8.ToArray()), ("a number", "42"u8.ToArray()),
            ("wrong types", "{\"MasterVolume\":\"loud\",\"Muted\":1,\"Fullscreen\":\"yes\",\"ShowFrameRate\":null}"u8.ToArray()),
            ("out of range", "{\"MasterVolume\":-5,\"Muted\":false}"u8.ToArray()), ("too large a number", "{\"MasterVolume\":1e999}"u8.ToArray()),
            ("nested deep", Encoding.ASCII.GetBytes(new string('[', 100_000))), ("too large a file", new byte[200_000]),
            ("not UTF-8", [0x7B, 0xFF, 0xFE, 0x22, 0x7D]), ("a byte order mark", [0xEF, 0xBB, 0xBF, .. good]),
            ("duplicate names", "{\"MasterVolume\":0.2,\"MasterVolume\":7}"u8.ToArray()), ("comments", "{/* x */\"Muted\":true}"u8.ToArray()),
        };
        for (int length = 0; length < good.Length; length += 3) cases.Add(("cut to " + length + " bytes", good[..length]));
        for (int i = 0; i < 40; i++)
        {
            var bytes = new byte[random.Next(1, 300)];
            random.NextBytes(bytes);
            cases.Add(("random bytes " + i, bytes));
        }
        int failed = 0;
        for (int i = 0; i < cases.Count; i++)
        {
            var (what, content) = cases[i];
            var data = Path.Combine(folder, "settings-data");
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
            Directory.CreateDirectory(data);
            string path = SettingsFile.PathIn(data);
            File.WriteAllBytes(path, content);
            var problems = new List<string>();
            var log = new Log();
            var sink = new MemoryLogSink();
            log.AddSink(sink);
            try
            {
                var read = SettingsFile.Read(data, log);
                if (!(read.MasterVolume is >= 0 and <= 1)) problems.Add("the volume read is " + read.MasterVolume);
                // A byte order mark before good settings is no damage: they are read as they are.
                if (what == "a byte order mark")
                {
                    if (read != new GameSettings(0.4f, true, false, true)) problems.Add("good settings after a byte order mark read as " + read);
                }
                else if (!sink.Entries.Any(e => e.Message.Contains(path, StringComparison.Ordinal))) problems.Add("no line names the file");
            }
            catch (Exception e)
            {
                problems.Add("the reader threw " + e.GetType().Name + ": " + e.Message);
            }
            if (!File.ReadAllBytes(path).AsSpan().SequenceEqual(content)) problems.Add("reading it changed the file");
            if (i % 4 == 0)
            {
                var run = GameProcess.Run(["--headless", "--seconds", "1", "--data-dir", data], TimeSpan.FromSeconds(60));
                if (problemOf(run) is { } problem) problems.Add("the program: " + problem);
                else if (run.Code != 0) problems.Add("the program exited with " + run.Code);
                if (!File.ReadAllBytes(path).AsSpan().SequenceEqual(content)) problems.Add("a run of the program changed the file");
            }
            if (problems.Count == 0) continue;
            failed++;
            foreach (var p in problems) output.WriteLine("    settings file " + what + ": " + p);
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  settings: {cases.Count} damaged settings files, {failed} with problems"));
        return failed == 0;
    }
}
