/*
 * Checks the eight signature bytes, then reads width at byte 16 and height at byte 20, both
 * big-endian, so the first 24 bytes are enough.
 */
using System.Buffers.Binary;

namespace Parkline.Desktop.Tests.Support;

/// <summary>Reads a PNG file's size from its header.</summary>
public static class PngFile
{
    public static (int Width, int Height) Size(string path)
    {
        var head = File.ReadAllBytes(path).AsSpan(0, 24);
        Assert.True(head[..8].SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }), "not a PNG file");
        return (BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
    }
}
