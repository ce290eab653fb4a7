using Parkline.Platform.Pictures;

namespace Parkline.Platform.Tests.Pictures;

/// <summary>Pictures and image files made in code for the decoder tests.</summary>
public static class TestPictures
{
    /// <summary>A picture whose every pixel differs, with alpha running through 0 and 255.</summary>
    public static Picture Pattern(int width, int height)
    {
        var p = new Picture(width, height, name: "pattern");
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                p.SetPixel(x, y, (byte)(x * 37), (byte)(y * 91), (byte)((x + y) * 13), (byte)(255 - ((x * 7) + y)));
        }

        return p;
    }

    /// <summary>
    /// The smallest baseline JPEG: one grey 8 by 8 block whose only coefficient is a zero DC term,
    /// so it decodes to grey 128 everywhere. Huffman tables hold one code each.
    /// </summary>
    public static byte[] GreyJpeg(int width = 8, int height = 8)
    {
        var bytes = new List<byte> { 0xFF, 0xD8 };
        bytes.AddRange([0xFF, 0xDB, 0x00, 0x43, 0x00]);
        bytes.AddRange(Enumerable.Repeat((byte)1, 64));
        bytes.AddRange([0xFF, 0xC0, 0x00, 0x0B, 0x08, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 0x01, 0x01, 0x11, 0x00]);
        foreach (var tableClass in new byte[] { 0x00, 0x10 })
        {
            bytes.AddRange([0xFF, 0xC4, 0x00, 0x14, tableClass, 0x01]);
            bytes.AddRange(new byte[15]);
            bytes.Add(0x00);
        }

        bytes.AddRange([0xFF, 0xDA, 0x00, 0x08, 0x01, 0x01, 0x00, 0x00, 0x3F, 0x00]);
        bytes.Add(0x3F);
        bytes.AddRange([0xFF, 0xD9]);
        return [.. bytes];
    }
}
