/*
 * Tries out an X display on Linux before a window is opened on it, and holds the connection for as
 * long as the probe lives. Open connects, lets OpenGlProblem make and discard a trial context, and
 * on success asks RendererOf for the driver's name; the first may refuse the display, the second
 * only leaves the name null. Both swap in OnXError around their risky calls and read the shared
 * xErrors count after a sync, so a refusal becomes a result instead of ending the process. Whoever
 * receives the probe disposes it to close the connection.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BunkerDuel.Desktop.Window;

/// <summary>
/// Raylib crashes the process inside InitWindow whenever its window cannot be made (no display, no GLX, no
/// OpenGL 3.3), so on Linux the X display is tried first the way its windowing library will use it. The probe's
/// connection stays open until the window is open: an X server started without -noreset resets when its last
/// client leaves, and the game would connect to it in the middle of that reset.
/// </summary>
internal sealed unsafe class DisplayProbe : IDisposable
{
    /// <summary>
    /// The attribute lists built from these are name and value pairs closed by a single 0, so a new
    /// pair goes before that 0.
    /// </summary>
    private const int GlxDrawableType = 0x8010, GlxWindowBit = 0x1, GlxRenderType = 0x8011, GlxRgbaBit = 0x1, GlxDoubleBuffer = 5;
    private const int GlxContextMajor = 0x2091, GlxContextMinor = 0x2092, GlxContextProfileMask = 0x9126, GlxContextCoreProfile = 0x1;
    private const int GlxPbufferBit = 0x4, GlxPbufferWidth = 0x8041, GlxPbufferHeight = 0x8040, GlRenderer = 0x1F01;

    // The library names and the order in which the windowing library looks for them.
    private static readonly string[] GlxLibraries = ["libGLX.so.0", "libGL.so.1", "libGL.so"];

    /// <summary>
    /// Static because Xlib calls OnXError through a bare function pointer with no instance. It is
    /// set to 0 before each trial and read only after XSync.
    /// </summary>
    private static int xErrors;

    /// <summary>
    /// Zero off Linux, where nothing was connected; Dispose then leaves the null close pointer
    /// uncalled.
    /// </summary>
    private readonly IntPtr display;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, int> close;

    private DisplayProbe(IntPtr display, delegate* unmanaged[Cdecl]<IntPtr, int> close)
    {
        this.display = display;
        this.close = close;
    }

    /// <summary>What draws on the display ("llvmpipe (LLVM 15.0.6, 256 bits)"), as OpenGL names it; null where it was not asked or did not say.</summary>
    public string? Renderer { get; private init; }

    /// <summary>The display held open, or null with the reason when no window could be opened on it.</summary>
    public static DisplayProbe? Open(out string reason)
    {
        reason = "";
        // An empty probe rather than null, because null tells the caller that the window cannot be
        // opened.
        if (!OperatingSystem.IsLinux()) return new DisplayProbe(IntPtr.Zero, null);
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            reason = "no display is set (DISPLAY is empty)";
            return null;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var closeDisplay))
        {
            reason = "the X11 library (libX11.so.6) is not installed";
            return null;
        }
        // A null name makes Xlib read DISPLAY itself, so the name read above serves for the check
        // and the messages.
        var display = ((delegate* unmanaged[Cdecl]<sbyte*, IntPtr>)open)(null);
        if (display == IntPtr.Zero)
        {
            reason = "the display " + name + " cannot be reached";
            return null;
        }
        var closer = (delegate* unmanaged[Cdecl]<IntPtr, int>)closeDisplay;
        // A null result also means that gl holds a loaded library, which RendererOf relies on.
        string? glProblem = OpenGlProblem(x11, display, out var gl);
        if (glProblem is null) return new DisplayProbe(display, closer) { Renderer = RendererOf(x11, gl, display) };
        // No probe will own this connection, so it is closed here before the refusal is returned.
        closer(display);
        reason = "the display " + name + " " + glProblem;
        return null;
    }

    public void Dispose()
    {
        if (display != IntPtr.Zero) close(display);
    }

    /// <summary>Null when the display can give a double-buffered window an OpenGL 3.3 core context, as the window asks.</summary>
    private static string? OpenGlProblem(IntPtr x11, IntPtr display, out IntPtr gl)
    {
        gl = IntPtr.Zero;
        IntPtr found = IntPtr.Zero;
        // Any stops at the first library that loads and leaves its handle in found. The local is
        // needed because a lambda cannot capture an out parameter.
        if (!GlxLibraries.Any(library => NativeLibrary.TryLoad(library, out found)))
            return "cannot be used: the OpenGL library (libGL.so.1) is not installed";
        gl = found;
        // Everything is looked up before the first GLX call, so a missing function returns with
        // nothing to free or restore.
        if (!NativeLibrary.TryGetExport(gl, "glXQueryExtension", out var queryExtension)
            || !NativeLibrary.TryGetExport(gl, "glXQueryVersion", out var queryVersion)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var extensionsOf)
            || !NativeLibrary.TryGetExport(gl, "glXChooseFBConfig", out var chooseConfig)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var procAddress)
            || !NativeLibrary.TryGetExport(gl, "glXDestroyContext", out var destroyContext)
            || !NativeLibrary.TryGetExport(x11, "XDefaultScreen", out var defaultScreen)
            || !NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var setErrorHandler)
            || !NativeLibrary.TryGetExport(x11, "XSync", out var sync)
            || !NativeLibrary.TryGetExport(x11, "XFree", out var free))
            return "cannot be used: the OpenGL library lacks the GLX functions";

        int errorBase, eventBase, major = 0, minor = 0;
        if (((delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int>)queryExtension)(display, &errorBase, &eventBase) == 0)
            return "has no OpenGL: its X server lacks the GLX extension";
        // The minor version counts only under major 1: 1.2 is refused, while 1.3, 1.4 and 2.0
        // pass.
        if (((delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int>)queryVersion)(display, &major, &minor) == 0
            || major < 1 || (major == 1 && minor < 3))
            return $"offers GLX {major}.{minor}; the window needs GLX 1.3";
        int screen = ((delegate* unmanaged[Cdecl]<IntPtr, int>)defaultScreen)(display);
        string extensions = Marshal.PtrToStringUTF8(((delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr>)extensionsOf)(display, screen)) ?? "";
        // Splitting compares whole names, so a longer extension name that merely contains this one
        // does not count.
        if (!extensions.Split(' ').Contains("GLX_ARB_create_context_profile"))
            return "cannot make OpenGL 3.3 core contexts (no GLX_ARB_create_context_profile)";
        IntPtr createContext;
        // The entry point belongs to an extension, so it is asked for by name. That lookup may
        // return a pointer even for an unsupported function, which is why the extension list is
        // checked first.
        fixed (byte* entry = "glXCreateContextAttribsARB\0"u8)
            createContext = ((delegate* unmanaged[Cdecl]<byte*, IntPtr>)procAddress)(entry);
        if (createContext == IntPtr.Zero) return "cannot make OpenGL 3.3 core contexts (no glXCreateContextAttribsARB)";

        int* configAttributes = stackalloc int[] { GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0 };
        int count = 0;
        var configs = ((delegate* unmanaged[Cdecl]<IntPtr, int, int*, int*, IntPtr*>)chooseConfig)(display, screen, configAttributes, &count);
        if (configs == null || count == 0) return "has no double-buffered OpenGL window format";

        // A refused context is an X error, which Xlib's own handler answers by ending the process.
        int* contextAttributes = stackalloc int[] { GlxContextMajor, 3, GlxContextMinor, 3, GlxContextProfileMask, GlxContextCoreProfile, 0 };
        xErrors = 0;
        var previous = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)setErrorHandler)((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&OnXError);
        // X errors arrive later than the call that caused them. The sync that follows waits for
        // the server, so a refusal is counted while OnXError is still installed.
        var context = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)createContext)(display, configs[0], IntPtr.Zero, 1, contextAttributes);
        ((delegate* unmanaged[Cdecl]<IntPtr, int, int>)sync)(display, 0);
        // Destroying can raise errors too; the second sync collects them before the previous
        // handler returns.
        if (context != IntPtr.Zero) ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)destroyContext)(display, context);
        ((delegate* unmanaged[Cdecl]<IntPtr, int, int>)sync)(display, 0);
        ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)setErrorHandler)(previous);
        ((delegate* unmanaged[Cdecl]<IntPtr, int>)free)((IntPtr)configs);
        // Both signs are needed: the library may hand back a context that the server then refuses,
        // which shows only in the count.
        return context == IntPtr.Zero || xErrors > 0 ? "could not make an OpenGL 3.3 core context" : null;
    }

    // A core context drawing into a pixel buffer of its own, asked for its renderer's name: null whatever goes wrong.
    private static string? RendererOf(IntPtr x11, IntPtr gl, IntPtr display)
    {
        // A missing function here costs only the name, since the display has already passed
        // OpenGlProblem.
        if (!NativeLibrary.TryGetExport(gl, "glXChooseFBConfig", out var chooseConfig)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var procAddress)
            || !NativeLibrary.TryGetExport(gl, "glXCreatePbuffer", out var createPbuffer)
            || !NativeLibrary.TryGetExport(gl, "glXDestroyPbuffer", out var destroyPbuffer)
            || !NativeLibrary.TryGetExport(gl, "glXMakeContextCurrent", out var makeCurrent)
            || !NativeLibrary.TryGetExport(gl, "glXDestroyContext", out var destroyContext)
            || !NativeLibrary.TryGetExport(x11, "XDefaultScreen", out var defaultScreen)
            || !NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var setErrorHandler)
            || !NativeLibrary.TryGetExport(x11, "XSync", out var sync)
            || !NativeLibrary.TryGetExport(x11, "XFree", out var free))
            return null;
        IntPtr createContext, getString;
        fixed (byte* entry = "glXCreateContextAttribsARB\0"u8) createContext = ((delegate* unmanaged[Cdecl]<byte*, IntPtr>)procAddress)(entry);
        fixed (byte* entry = "glGetString\0"u8) getString = ((delegate* unmanaged[Cdecl]<byte*, IntPtr>)procAddress)(entry);
        if (createContext == IntPtr.Zero || getString == IntPtr.Zero) return null;

        int screen = ((delegate* unmanaged[Cdecl]<IntPtr, int>)defaultScreen)(display);
        // Asks for a format that can draw into a pbuffer, so no window has to be created to make a
        // context current.
        int* configAttributes = stackalloc int[] { GlxDrawableType, GlxPbufferBit, GlxRenderType, GlxRgbaBit, 0 };
        int count = 0;
        var configs = ((delegate* unmanaged[Cdecl]<IntPtr, int, int*, int*, IntPtr*>)chooseConfig)(display, screen, configAttributes, &count);
        if (configs == null) return null;
        string? renderer = null;
        xErrors = 0;
        var previous = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)setErrorHandler)((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&OnXError);
        // An empty list skips the trial but still reaches the restore and the free below.
        if (count > 0)
        {
            int* contextAttributes = stackalloc int[] { GlxContextMajor, 3, GlxContextMinor, 3, GlxContextProfileMask, GlxContextCoreProfile, 0 };
            int* pbufferAttributes = stackalloc int[] { GlxPbufferWidth, 1, GlxPbufferHeight, 1, 0 };
            var context = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)createContext)(display, configs[0], IntPtr.Zero, 1, contextAttributes);
            // One pixel by one is enough, as nothing is drawn and the buffer only lets the context
            // become current.
            var pbuffer = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int*, nuint>)createPbuffer)(display, configs[0], pbufferAttributes);
            ((delegate* unmanaged[Cdecl]<IntPtr, int, int>)sync)(display, 0);
            var current = (delegate* unmanaged[Cdecl]<IntPtr, nuint, nuint, IntPtr, int>)makeCurrent;
            if (context != IntPtr.Zero && pbuffer != 0 && xErrors == 0 && current(display, pbuffer, pbuffer, context) != 0)
            {
                // glGetString answers only while a context is current, and the text is copied into
                // a managed string before that context goes.
                renderer = Marshal.PtrToStringUTF8(((delegate* unmanaged[Cdecl]<int, IntPtr>)getString)(GlRenderer));
                // Released first, because GLX puts off destroying a context that is still current.
                current(display, 0, 0, IntPtr.Zero);
            }
            // Checked separately from the context, since either can exist without the other.
            if (pbuffer != 0) ((delegate* unmanaged[Cdecl]<IntPtr, nuint, void>)destroyPbuffer)(display, pbuffer);
            if (context != IntPtr.Zero) ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)destroyContext)(display, context);
            ((delegate* unmanaged[Cdecl]<IntPtr, int, int>)sync)(display, 0);
        }
        ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)setErrorHandler)(previous);
        ((delegate* unmanaged[Cdecl]<IntPtr, int>)free)((IntPtr)configs);
        return renderer;
    }

    /// <summary>
    /// Returning lets Xlib carry on after the failed request, so the code that made it can clean up
    /// and report.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnXError(IntPtr display, IntPtr error)
    {
        xErrors++;
        return 0;
    }
}
