/*
 * Turns a recorded run into the bytes of a replay file: an ASCII version line, a Brotli-compressed
 * body, then a SHA-256 of everything before it. The body carries no field names or offsets, so its
 * meaning rests on write order: seed and scene, start files, frames with their acts, outcome.
 * ReplayRecorder.Save passes the result through ReplayReader before storing it, so a layout change
 * here must be matched there.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using BunkerDuel.Engine.Input;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Desktop.Replay;

/// <summary>Writes a <see cref="RecordedRun"/> as a replay file; the layout is in <see cref="ReplayFormat"/>.</summary>
internal static class ReplayWriter
{
    public static byte[] Write(RecordedRun run, string build)
    {
        using var file = new MemoryStream();
        file.Write(Encoding.ASCII.GetBytes(ReplayFormat.VersionLine(build)));
        // Both must be disposed before the hash is taken: only then has Brotli put its last bytes
        // into the stream, which leaveOpen keeps usable.
        using (var brotli = new BrotliStream(file, CompressionLevel.SmallestSize, leaveOpen: true))
        using (var body = new BinaryWriter(brotli))
            WriteBody(body, run);
        // The buffer can be longer than what was written, hence the cut to Length.
        file.Write(SHA256.HashData(file.GetBuffer().AsSpan(0, (int)file.Length)));
        return file.ToArray();
    }

    private static void WriteBody(BinaryWriter body, RecordedRun run)
    {
        body.Write(run.Seed);
        Text(body, run.Scene);

        body.Write((byte)run.StartFiles.Count);
        foreach (var start in run.StartFiles.OrderBy(static f => Place(f.Name)))
        {
            body.Write((byte)Place(start.Name));
            body.Write7BitEncodedInt(start.Bytes.Length);
            body.Write(start.Bytes);
        }

        body.Write7BitEncodedInt(run.Frames.Count);
        // Null equals no bit pattern, so the first frame always writes its duration.
        int? last = null;
        foreach (var frame in run.Frames)
        {
            // Bit for bit: the replay passes the clock exactly what it took.
            int bits = BitConverter.SingleToInt32Bits(frame.Seconds);
            bool same = bits == last;
            // The low bit marks a duration repeated from the frame before, the rest counts acts:
            // three acts at an unchanged duration give 7; none at a new one give 0, then the
            // four-byte float.
            body.Write7BitEncodedInt(frame.Acts.Length * 2 + (same ? 1 : 0));
            if (!same) body.Write(frame.Seconds);
            last = bits;
            foreach (var act in frame.Acts) Act(body, act);
        }

        OptionalText(body, run.Outcome.Battle);
        body.Write((byte)(run.Outcome.SaveSha256 is null ? 0 : 1));
        if (run.Outcome.SaveSha256 is { } sha) body.Write(Convert.FromHexString(sha));
    }

    private static void Act(BinaryWriter body, ReplayAct act)
    {
        body.Write((byte)act.Kind);
        switch (act.Kind)
        {
            case InputActKind.KeyDown or InputActKind.KeyUp:
                Text(body, act.Key!);
                break;
            case InputActKind.PointerDown or InputActKind.PointerUp:
                OptionalText(body, act.Target);
                break;
        }
    }

    /// <summary>
    /// An unknown name throws, which ReplayRecorder.Save logs as a failed write.
    /// </summary>
    private static int Place(string startFile)
    {
        for (int i = 0; i < StartFile.Names.Count; i++)
            if (StartFile.Names[i] == startFile) return i;
        throw new ArgumentException($"'{startFile}' is not a file that loading the progress reads.", nameof(startFile));
    }

    private static void Text(BinaryWriter body, string text) => Counted(body, text, plus: 0);

    /// <summary>
    /// Zero is kept for null, so lengths shift by one: empty text writes 1, three bytes write 4.
    /// </summary>
    private static void OptionalText(BinaryWriter body, string? text)
    {
        if (text is null) body.Write7BitEncodedInt(0);
        else Counted(body, text, plus: 1);
    }

    private static void Counted(BinaryWriter body, string text, int plus)
    {
        var bytes = ReplayFormat.Utf8.GetBytes(text);
        body.Write7BitEncodedInt(bytes.Length + plus);
        body.Write(bytes);
    }
}
