using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using BunkerDuel.Engine.Logging;
using Raylib_cs;

namespace BunkerDuel.Desktop.Window;

/// <summary>
/// Sends Raylib's warnings and errors to the game's log instead of stdout. Raylib hands over a printf format
/// and its arguments, so the C library's vsnprintf formats them; without one, Raylib keeps printing itself.
/// </summary>
internal static unsafe class RaylibTraceLog
{
    private const int BufferSize = 1024;

    private static Log? target;
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> format;

    public static void Attach(Log log)
    {
        target = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (format is null && !FindFormatter()) return;
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    private static bool FindFormatter()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["msvcrt"] : OperatingSystem.IsMacOS() ? ["libSystem.dylib"] : ["libc.so.6", "libc"];
        string entry = OperatingSystem.IsWindows() ? "_vsnprintf" : "vsnprintf";
        foreach (var name in libraries)
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (!NativeLibrary.TryGetExport(library, entry, out var address)) continue;
            format = (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)address;
            return true;
        }
        return false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            byte* buffer = stackalloc byte[BufferSize];
            int length = format(buffer, BufferSize, text, args);
            string message = length < 0 ? new string(text) : Encoding.UTF8.GetString(buffer, Math.Min(length, BufferSize - 1));
            target?.Write(level >= (int)TraceLogLevel.Error ? LogLevel.Error : LogLevel.Warning, "Raylib: " + message);
        }
        catch (Exception)
        {
            // Nothing may escape into native code; a lost Raylib message is the lesser harm.
        }
    }
}
