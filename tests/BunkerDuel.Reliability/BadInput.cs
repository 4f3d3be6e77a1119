/*
 * Launches the game on damaged replays and senseless command lines and judges how each run ended.
 * Run creates one temporary folder and one seeded Random, which the settings, replay and command
 * line stages use in turn, so adding a draw to one stage changes the random cases of the later
 * ones. Replays records a good file with the game itself and derives the damaged copies from it.
 * Problem is the shared judge: null means the run ended acceptably, and in the replay and command
 * line stages any text is printed and fails the stage.
 */
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;

namespace BunkerDuel.Reliability;

/// <summary>
/// The program's other inputs, given badly: settings files with garbage (see <see cref="BadSettingsFiles"/>), and as a
/// process replay files cut short, with bytes changed and with their body changed under a matching checksum, and command
/// lines that make no sense. Each must end in time with a clear message on stderr and a failing exit code, never with an
/// exception's trace; a bad command line must write nothing.
/// </summary>
internal static class BadInput
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    public static bool Run(TextWriter output, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("bunkerduel-badinput-");
        try
        {
            var random = new Random(seed);
            bool settings = BadSettingsFiles.Run(output, folder.FullName, random, run => Problem(run, expectedCodes: [0, 1, 2]));
            bool replays = Replays(output, folder.FullName, random);
            bool lines = CommandLines(output, folder.FullName, random);
            // The stages ran above into variables, so a failure in one does not stop the later
            // ones from running, as && between the calls would.
            bool ok = settings && replays && lines;
            output.WriteLine(ok ? "bad input: passed" : "bad input: FAILED");
            return ok;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static bool Replays(TextWriter output, string folder, Random random)
    {
        string good = Path.Combine(folder, "good.replay");
        var recorded = GameProcess.Run(["--headless", "--autoplay", "--scene", "Stage1", "--seconds", "20", "--seed", "3", "--record", good,
            "--data-dir", Path.Combine(folder, "recording")], Timeout);
        if (recorded.Code != 0 || !File.Exists(good))
        {
            output.WriteLine("  replays: FAILED: no replay could be recorded: " + recorded.Err.Trim());
            return false;
        }
        var bytes = File.ReadAllBytes(good);
        var cases = new List<(string What, byte[] Bytes)> { ("empty", []), ("zeros past the largest replay", new byte[(64 << 20) + 1]) };
        // For a 2400-byte replay this cuts at 0, 100, 200 and so on to 2300, then at 2399, where
        // only the checksum's last byte is missing.
        foreach (int length in Enumerable.Range(0, 24).Select(i => i * bytes.Length / 24).Append(bytes.Length - 1))
            cases.Add(("cut to " + length + " bytes", bytes[..length]));
        for (int i = 0; i < 12; i++)
        {
            var changed = (byte[])bytes.Clone();
            int at = random.Next(changed.Length);
            // Next leaves out its upper bound, so the mask is 1 to 255; a mask of 0 would leave a
            // good file among those that must be refused.
            changed[at] ^= (byte)random.Next(1, 256);
            cases.Add(("byte " + at + " changed", changed));
        }
        // To get past the checksum, the body is unpacked, changed and packed again with a fresh
        // hash, so the damage reaches the code that reads the body.
        var body = Body(bytes, out var line);
        for (int i = 0; i < 16; i++)
        {
            var changed = (byte[])body.Clone();
            int at = random.Next(changed.Length);
            changed[at] = i % 4 == 0 ? (byte)0xFF : (byte)(changed[at] ^ random.Next(1, 256));
            cases.Add(("body byte " + at + " changed, checksum matching", Sealed(line, changed)));
        }
        cases.Add(("body cut in half, checksum matching", Sealed(line, body[..(body.Length / 2)])));
        // The five bytes are inserted after the body's first five, not written over them, so the
        // rest moves back. Read at seven bits a byte they give 28 + 4 one bits, 0xFFFFFFFF.
        cases.Add(("a huge frame count, checksum matching", Sealed(line, [.. body[..5], 0xFF, 0xFF, 0xFF, 0xFF, 0x0F, .. body[5..]])));
        // The line includes its newline, so the slice starts at the compressed data. The hash at
        // the end was made over the old line and no longer matches, so refusal is required.
        cases.Add(("another format version", [.. System.Text.Encoding.ASCII.GetBytes("BunkerDuel replay 99 x\n"), .. bytes[(line.Length)..]]));

        int failed = 0;
        foreach (var (what, content) in cases)
        {
            string path = Path.Combine(folder, "bad.replay");
            File.WriteAllBytes(path, content);
            var run = GameProcess.Run(["--headless", "--replay", path, "--data-dir", Path.Combine(folder, "replaying")], Timeout);
            // Under a matching checksum a changed byte may be one the run does not depend on: then it plays to the end and
            // says whether it matched; a file whose checksum fails must be refused.
            bool sealedAgain = what.EndsWith("checksum matching", StringComparison.Ordinal);
            // The wording of a case decides its verdict: a re-sealed file whose description lacks
            // that ending would be reported as a problem on exit code 0.
            if (Problem(run, expectedCodes: sealedAgain ? [0, 1, 2] : [1, 2]) is not { } problem) continue;
            failed++;
            output.WriteLine("    replay " + what + ": " + problem);
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  replays: {cases.Count} damaged replay files, {failed} with problems"));
        return failed == 0;
    }

    // The replay's body, decompressed, and its version line.
    private static byte[] Body(byte[] file, out byte[] line)
    {
        int end = Array.IndexOf(file, (byte)'\n') + 1;
        line = file[..end];
        using var brotli = new BrotliStream(new MemoryStream(file[end..^32]), CompressionMode.Decompress);
        using var body = new MemoryStream();
        brotli.CopyTo(body);
        return body.ToArray();
    }

    private static byte[] Sealed(byte[] line, byte[] body)
    {
        using var compressed = new MemoryStream();
        // Brotli writes its last bytes when disposed, so it must be closed before ToArray;
        // leaveOpen keeps that from closing the memory stream too.
        using (var brotli = new BrotliStream(compressed, CompressionLevel.Optimal, leaveOpen: true)) brotli.Write(body);
        byte[] head = [.. line, .. compressed.ToArray()];
        return [.. head, .. SHA256.HashData(head)];
    }

    private static bool CommandLines(TextWriter output, string folder, Random random)
    {
        string file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "x");
        List<string[]> lines =
        [
            ["--seconds"], ["--seconds", "-1"], ["--seconds", "0"], ["--seconds", "NaN"], ["--seconds", "1e999"], ["--seconds", "abc"],
            ["--headless"], ["--headless", "--seconds", "1", "--seconds", "2"], ["--seed", "1.5"], ["--seed", "99999999999"], ["--seed", ""],
            ["--scene", "Nowhere", "--headless", "--seconds", "1"], ["--battles", "0", "--autoplay"], ["--battles", "-3", "--autoplay"],
            ["--data-dir", file, "--headless", "--seconds", "1"], ["--data-dir"], ["--data-dir", "--headless"], ["--screenshot", "/no/such/folder/x.png"],
            ["--screenshot", folder], ["--replay", Path.Combine(folder, "missing.replay")], ["--replay", folder], ["--replay", file, "--autoplay"],
            ["--record", folder], ["--unknown"], ["-x"], ["save"], ["save", "show", "--json", "--json"], ["save", "show", Path.Combine(folder, "none.sst")],
            ["balance", "--seeds", "0"], ["balance", "--profiles", "new,new"], ["balance", "--pilot", "nobody"], ["balance", "--out", file],
            ["\u00e9\u0000\u202e"], ["--headless", "--seconds", "1", "--seconds"], ["--"], ["--", "--headless"],
        ];
        string[] words = ["--headless", "--seconds", "--seed", "--scene", "--autoplay", "--battles", "--data-dir", "--replay", "--record", "--screenshot",
            "save", "show", "balance", "--json", "-1", "0", "1e40", "NaN", "x", "", "--", "Stage1", "MainMenu", folder, file];
        // One to five words, repeats allowed. Such a line may happen to be valid, which is why
        // exit code 0 is accepted below.
        for (int i = 0; i < 30; i++)
            lines.Add(Enumerable.Range(0, random.Next(1, 6)).Select(_ => words[random.Next(words.Length)]).ToArray());

        int failed = 0, refused = 0;
        foreach (var args in lines)
        {
            // A fresh home for each, so that a data folder written where none may be is seen.
            var home = Directory.CreateDirectory(Path.Combine(folder, "home"));
            // Both home variables point into the new folder, so a data folder created by default
            // shows up in the check below; the empty DISPLAY leaves no X display to open a window
            // on.
            var environment = new Dictionary<string, string> { ["HOME"] = home.FullName, ["XDG_DATA_HOME"] = Path.Combine(home.FullName, "data"), ["DISPLAY"] = "" };
            // In a folder of its own: a random line may name a relative folder to write in.
            var run = GameProcess.Run(args, Timeout, environment: environment, folder: home.FullName);
            string? problem = Problem(run, expectedCodes: [0, 1, 2]);
            // Only exit code 2 counts as a refusal and must leave the folder empty; runs ending
            // with 0 or 1 may have written there.
            if (problem is null && run.Code == 2)
            {
                refused++;
                if (Directory.EnumerateFileSystemEntries(home.FullName).Any()) problem = "a refused command line wrote " + string.Join(", ", Directory.EnumerateFileSystemEntries(home.FullName));
                else if (!run.Err.Contains("Run 'BunkerDuel --help'", StringComparison.Ordinal)) problem = "the refusal does not point to --help";
            }
            // CreateDirectory keeps what an existing folder holds, so without this the next
            // refusal would be blamed for these files.
            home.Delete(recursive: true);
            if (problem is null) continue;
            failed++;
            output.WriteLine("    command line [" + string.Join(' ', args.Select(a => "'" + a + "'")) + "]: " + problem);
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  command lines: {lines.Count} bad or random command lines, {refused} refused as bad, {failed} with problems"));
        return failed == 0;
    }

    /// <summary>What is wrong with how a run ended, or null.</summary>
    private static string? Problem((int Code, string Out, string Err, bool InTime) run, int[] expectedCodes)
    {
        // The order matters: a run out of time has no meaningful exit code, and a trace is
        // reported even when the exit code is an expected one.
        if (!run.InTime) return "it did not end within " + Timeout.TotalSeconds + " s";
        if (run.Err.Contains("Unhandled exception", StringComparison.Ordinal) || run.Err.Contains("\n   at ", StringComparison.Ordinal))
            return "it ended with an exception: " + run.Err.Trim().Split('\n')[0];
        if (!expectedCodes.Contains(run.Code)) return "exit code " + run.Code + " (" + (run.Err + run.Out).Trim().Replace('\n', ' ') + ")";
        // Text on stdout does not count as a reason.
        if (run.Code != 0 && run.Err.Trim().Length == 0) return "it failed without saying why";
        return null;
    }
}
