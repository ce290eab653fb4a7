using System.Runtime.InteropServices;

namespace Parkline.Desktop.Windowing;

/// <summary>
/// Which OpenGL renderer draws the window, read from the driver once the window's context is
/// current. A software renderer (Mesa's llvmpipe, softpipe or swrast) pays for multisampling on
/// the processor, several times the cost of the frame itself.
/// </summary>
public static partial class GlRenderer
{
    private const uint RendererName = 0x1F01;

    /// <summary>The driver's renderer string, or null when it cannot be read.</summary>
    public static string? Read()
    {
        try
        {
            var text = GlGetString(RendererName);
            return text == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(text);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>True for the renderers that draw on the processor.</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GlGetString(uint name);
}
