/*
 * Pins down when the window smooths its edges: On and Off hold whatever the renderer is called,
 * while Auto goes by the renderer's name. A software renderer turns Auto off; a hardware name, or
 * none at all, leaves it on.
 */
using BunkerDuel.Desktop.Window;
using BunkerDuel.Game.Settings;

namespace BunkerDuel.Desktop.Tests.Window;

public sealed class MultisamplingTests
{
    /// <summary>
    /// The last two rows set the name against the setting, so a renderer that overruled On or Off
    /// would fail them.
    /// </summary>
    [Theory]
    [InlineData(Antialiasing.Auto, "llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    [InlineData(Antialiasing.Auto, "softpipe", false)]
    [InlineData(Antialiasing.Auto, "Microsoft Basic Render Driver", false)]
    [InlineData(Antialiasing.Auto, "Google SwiftShader", false)]
    [InlineData(Antialiasing.Auto, "Mesa Intel(R) UHD Graphics 620 (KBL GT2)", true)]
    [InlineData(Antialiasing.Auto, "NVIDIA GeForce RTX 3060/PCIe/SSE2", true)]
    [InlineData(Antialiasing.Auto, null, true)]
    [InlineData(Antialiasing.On, "llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData(Antialiasing.Off, "NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    public void The_window_smooths_its_edges_as_the_setting_says_and_on_auto_unless_the_renderer_draws_in_software(
        Antialiasing setting, string? renderer, bool wanted) =>
        Assert.Equal(wanted, Multisampling.Wanted(setting, renderer));
}
