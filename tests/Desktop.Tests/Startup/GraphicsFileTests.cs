/*
 * Round-trips GraphicsFile through a temporary folder and checks GlRenderer.IsSoftware against
 * sample renderer names. Saved and loaded objects are compared by value, so a property lost on the
 * way fails the test.
 */
using Parkline.Desktop.Windowing;
using Parkline.Platform.Logging;

namespace Parkline.Desktop.Tests.Startup;

/// <summary>The graphics file that carries the antialiasing choice and the last renderer to the next start, and which renderers count as software.</summary>
public sealed class GraphicsFileTests
{
    private readonly string dir = Directory.CreateTempSubdirectory("parkline-graphics-").FullName;
    private readonly Log log = new();

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa X11 swrast", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    public void Software_renderers_are_told_by_their_name(string renderer, bool software) =>
        Assert.Equal(software, GlRenderer.IsSoftware(renderer));

    /// <summary>
    /// Null is a choice of its own here: it has to come back as null and not turn into false.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    [InlineData(null)]
    public void The_choice_and_the_renderer_come_back_as_saved(bool? choice)
    {
        var saved = new GraphicsFile { Antialiasing = choice, Renderer = "llvmpipe (LLVM 15.0.6, 256 bits)" };
        saved.Save(dir, log);
        Assert.Equal(saved, GraphicsFile.Load(dir, log));
    }

    [Theory]
    [InlineData("")]
    [InlineData("antialiasing=maybe\nrenderer=\n=on\ngarbage")]
    [InlineData("\0\0\0")]
    public void A_missing_or_unreadable_file_leaves_the_choice_to_the_renderer(string text)
    {
        // The file name comes from GraphicsFile itself, so the bad text lands exactly where Load
        // looks.
        File.WriteAllText(Path.Combine(dir, GraphicsFile.FileName), text);
        Assert.Equal(new GraphicsFile(), GraphicsFile.Load(dir, log));
        // The subfolder "none" is never created, which covers the missing file; the line before
        // covers one that exists but holds nothing usable.
        Assert.Equal(new GraphicsFile(), GraphicsFile.Load(Path.Combine(dir, "none"), log));
    }
}
