using System.Security.Cryptography;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Desktop.Replay;

/// <summary>
/// The replay file, written by <see cref="ReplayWriter"/> and read by <see cref="ReplayReader"/>:
/// <list type="number">
/// <item>a version line in ASCII: "BunkerDuel replay", the format version and the build that recorded it, then '\n';</item>
/// <item>the body, Brotli-compressed;</item>
/// <item>the SHA-256 of everything before it, 32 bytes.</item>
/// </list>
/// The body, integers little-endian; a count is an unsigned LEB128 of at most 5 bytes; a text is a count of UTF-8 bytes
/// and those bytes; an optional text is that count plus one, 0 for none:
/// <list type="bullet">
/// <item>int32 seed; text the scene it started on;</item>
/// <item>byte how many start files (0 to 4), then for each: byte its place in <see cref="StartFile.Names"/> (in
/// that order), count of bytes, the bytes;</item>
/// <item>count of frames, then for each: a count (its acts times 2, plus 1 when it lasts as long as the frame before),
/// float32 seconds unless it does, then each act: byte its <see cref="Engine.Input.InputActKind"/>, then a text for a key
/// act (the virtual button), an optional text for a pointer act (the button's path), nothing for a skip;</item>
/// <item>the outcome: an optional text (the battle report), then byte 1 and the SHA-256 of the save file at the end,
/// or byte 0 when there was none.</item>
/// </list>
/// </summary>
internal static class ReplayFormat
{
    public const string Magic = "BunkerDuel replay";
    public const int Version = 1;
    public const int CheckBytes = SHA256.HashSizeInBytes;
    public const int MaxVersionLineBytes = 256;

    // Bounds on what a file may claim, so that a damaged or hostile one cannot make the reader hold more than this.
    public const int MaxFileBytes = 64 << 20;
    public const int MaxBodyBytes = 64 << 20;
    public const int MaxTextBytes = 1024;

    /// <summary>Above the largest save file the game reads, so that a run that met a file too large to read still replays.</summary>
    public const int MaxStartFileBytes = 4 << 20;

    /// <summary>More than a day at 60 frames a second.</summary>
    public const int MaxFrames = 6_000_000;

    public const int MaxActsPerFrame = 1000;

    /// <summary>Strict both ways: a text that would not come back the same is refused, not replaced.</summary>
    public static readonly System.Text.UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// The engine's and the game's module version ids: a deterministic build gives the same ids for the same source, and
    /// a replay repeats only on the code that recorded it.
    /// </summary>
    public static string Build { get; } = "engine " + typeof(Engine.Game).Assembly.ManifestModule.ModuleVersionId.ToString("N")
                                           + " game " + typeof(SaveSystem).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    public static string VersionLine(string build) => Magic + " " + Version.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + build + "\n";
}
