/*
 * Queues one textured quad per visible particle for the world's active emitters; the caller must
 * already have begun 3D mode with the same camera. Draw makes the dot texture the first time there
 * is an emitter and keeps it for later frames. Dispose unloads it, so it must run while the
 * graphics context still exists.
 */
using System.Numerics;
using Parkline.Platform.Runtime;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Draws every live particle as a small camera-facing billboard of a soft round dot, tinted by
/// the particle's colour. Particles blend over the solids without writing depth, so they need no
/// sorting.
/// </summary>
public sealed unsafe class ParticlePainter : IDisposable
{
    private const int DotSize = 64;
    private Texture2D dot;

    /// <summary>Particles drawn in the last frame.</summary>
    public int ParticlesDrawn { get; private set; }

    public void Draw(World world, in Camera3D camera)
    {
        ParticlesDrawn = 0;
        var emitters = world.Particles.Emitters;
        if (emitters.Count == 0)
            return;
        if (dot.Id == 0)
            dot = MakeDot();
        // Queued quads take the depth mask in force when the batch is sent, so earlier drawing
        // goes out first, while it still writes depth.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        var source = new Rectangle(0, 0, DotSize, DotSize);
        for (var e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            if (!emitter.IsActiveAndEnabled)
                continue;
            foreach (ref readonly var p in emitter.Particles)
            {
                if (p.Size <= 0f || p.Color.W <= 0f)
                    continue;
                var c = p.Color;
                // Clamping keeps a channel above 1 at 255 instead of overflowing the byte; 0.5
                // becomes 127.
                var tint = new Color((byte)Math.Clamp(c.X * 255f, 0f, 255f), (byte)Math.Clamp(c.Y * 255f, 0f, 255f), (byte)Math.Clamp(c.Z * 255f, 0f, 255f), (byte)Math.Clamp(c.W * 255f, 0f, 255f));
                Raylib.DrawBillboardRec(camera, dot, source, ScenePainter.ToRaylib(p.Position), new Vector2(p.Size, p.Size), tint);
                ParticlesDrawn++;
            }
        }

        // Sent before the mask returns, or the billboards would write depth and cut into one
        // another.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        if (dot.Id != 0)
            Raylib.UnloadTexture(dot);
        // A zero Id makes a second Dispose harmless and a later Draw build the dot again.
        dot = default;
    }

    /// <summary>A white dot whose alpha falls off smoothly to the rim.</summary>
    private static Texture2D MakeDot()
    {
        var pixels = new byte[DotSize * DotSize * 4];
        for (var y = 0; y < DotSize; y++)
        {
            for (var x = 0; x < DotSize; x++)
            {
                // Pixel centres run from -0.984 to 0.984, symmetric about the middle.
                var dx = ((x + 0.5f) / DotSize * 2f) - 1f;
                var dy = ((y + 0.5f) / DotSize * 2f) - 1f;
                var r = MathF.Sqrt((dx * dx) + (dy * dy));
                var a = Math.Clamp(1f - r, 0f, 1f);
                // Smoothstep flattens the slope at centre and rim: 0.25 becomes 0.156, 0.5 stays.
                a = a * a * (3f - (2f * a));
                var i = ((y * DotSize) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(a * 255f);
            }
        }

        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = DotSize, Height = DotSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }
}
