using BunkerDuel.Game.Settings;

namespace BunkerDuel.Desktop.Window;

/// <summary>
/// Whether the window asks for 4x multisampling: as the setting says, and on <see cref="Antialiasing.Auto"/> unless the
/// renderer draws in software, where smoothing the edges costs a third of the frames.
/// </summary>
internal static class Multisampling
{
    // Mesa's software renderers, Windows' and Google's, as they name themselves.
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "microsoft basic render", "swiftshader"];

    public static bool IsSoftware(string? renderer) =>
        renderer is not null && SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    public static bool Wanted(Antialiasing setting, string? renderer) =>
        setting == Antialiasing.On || (setting == Antialiasing.Auto && !IsSoftware(renderer));
}
