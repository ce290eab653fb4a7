namespace Parkline.Game.Content.Pictures;

/// <summary>Repeatable noise for drawn pictures: a hash per pixel and smooth value noise that tiles on a picture's size.</summary>
public static class Noise
{
    /// <summary>A value in [0, 1) for a lattice point and a seed, the same every time.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)((x * 374761393) + (y * 668265263) + (seed * 1442695041));
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    /// <summary>
    /// Smooth noise in [0, 1] with features <paramref name="cell"/> pixels apart; the lattice wraps
    /// on <paramref name="width"/> by <paramref name="height"/>, so the picture tiles.
    /// </summary>
    public static float Value(float x, float y, int cell, int width, int height, int seed)
    {
        var cw = Math.Max(1, width / cell);
        var ch = Math.Max(1, height / cell);
        var gx = x / cell;
        var gy = y / cell;
        var x0 = (int)MathF.Floor(gx);
        var y0 = (int)MathF.Floor(gy);
        var tx = Smooth(gx - x0);
        var ty = Smooth(gy - y0);
        float At(int i, int j) => Hash(Wrap(i, cw), Wrap(j, ch), seed);
        var top = Lerp(At(x0, y0), At(x0 + 1, y0), tx);
        var bottom = Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), tx);
        return Lerp(top, bottom, ty);
    }

    private static int Wrap(int i, int n) => ((i % n) + n) % n;

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
