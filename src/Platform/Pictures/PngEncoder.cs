/*
 * Encodes a picture as a PNG in memory. Encode writes the signature, then the IHDR, IDAT and IEND
 * chunks in that order, each framed by WriteChunk. Compress filters the rows and packs them into
 * the single IDAT payload. Save creates the target folder if the path names one, then writes the
 * encoded bytes.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Parkline.Platform.Pictures;

/// <summary>Writes a picture as an 8-bit RGBA PNG file (screenshots, pictures the game draws).</summary>
public static class PngEncoder
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The PNG bytes of <paramref name="picture"/>; every row is stored with the "Sub" filter, which suits drawn gradients.</summary>
    public static byte[] Encode(Picture picture, CompressionLevel level = CompressionLevel.Fastest)
    {
        ArgumentNullException.ThrowIfNull(picture);
        using var output = new MemoryStream();
        output.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], picture.Height);
        // Bit depth 8 and colour type 6 (RGBA), matching the four bytes per pixel that Compress
        // reads.
        header[8] = 8;
        header[9] = 6;
        WriteChunk(output, "IHDR"u8, header);
        WriteChunk(output, "IDAT"u8, Compress(picture, level));
        WriteChunk(output, "IEND"u8, []);
        return output.ToArray();
    }

    /// <summary>Writes the PNG of <paramref name="picture"/> to <paramref name="path"/>, creating its folder.</summary>
    public static void Save(Picture picture, string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, Encode(picture));
    }

    private static byte[] Compress(Picture picture, CompressionLevel level)
    {
        var stride = picture.Width * 4;
        var row = new byte[stride + 1];
        using var packed = new MemoryStream();
        // Disposing the zlib stream writes its last block and checksum, so this scope must end
        // before packed is read.
        using (var z = new ZLibStream(packed, level, leaveOpen: true))
        {
            for (var y = 0; y < picture.Height; y++)
            {
                var source = picture.Rgba.AsSpan(y * stride, stride);
                row[0] = 1;
                source[..4].CopyTo(row.AsSpan(1));
                // Each byte becomes its difference from the same channel one pixel to the left,
                // wrapping modulo 256: 10 after 250 is stored as 16, and 250 + 16 wraps back to
                // 10.
                for (var x = 4; x < stride; x++)
                    row[x + 1] = (byte)(source[x] - source[x - 4]);
                z.Write(row);
            }
        }

        return packed.ToArray();
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        // The CRC runs over the type and then the data, leaving out the length.
        var crc = Crc32.Update(Crc32.Update(0, type), data);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }
}
