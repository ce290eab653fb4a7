using System.Buffers.Binary;

namespace Parkline.Desktop.Fonts;

/// <summary>
/// Turns one face of a TrueType collection (.ttc) into bytes that read as a single font. Table
/// offsets in a collection count from the start of the file, so copying the face's table
/// directory over the start of a copy of the file is enough, as long as no table starts inside
/// the bytes that the directory overwrites.
/// </summary>
public static class TrueTypeCollection
{
    private const uint TtcTag = 0x74746366; // "ttcf"

    public static bool IsCollection(ReadOnlySpan<byte> file) =>
        file.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(file) == TtcTag;

    /// <summary>Number of faces in a collection; 1 for a plain font file.</summary>
    public static int FaceCount(ReadOnlySpan<byte> file) =>
        IsCollection(file) ? (int)BinaryPrimitives.ReadUInt32BigEndian(file[8..]) : 1;

    /// <summary>Byte offset of face <paramref name="index"/>'s table directory, or -1.</summary>
    public static int FaceOffset(ReadOnlySpan<byte> file, int index)
    {
        if (!IsCollection(file))
            return index == 0 ? 0 : -1;
        var count = FaceCount(file);
        if (index < 0 || index >= count || file.Length < 12 + (4 * count))
            return -1;
        var offset = BinaryPrimitives.ReadUInt32BigEndian(file[(12 + (4 * index))..]);
        return offset + 12 <= (uint)file.Length ? (int)offset : -1;
    }

    /// <summary>
    /// A single-font copy of face <paramref name="index"/>; the file itself when it is no
    /// collection; null when the face cannot be rewritten safely (then rasterise another way).
    /// </summary>
    public static byte[]? ExtractFace(byte[] file, int index) => Rewrite(file, index, inPlace: false);

    /// <summary>
    /// As <see cref="ExtractFace"/>, but rewrites <paramref name="file"/> itself (which the caller
    /// owns and no longer needs as a collection), so a large collection is not held twice.
    /// </summary>
    public static byte[]? ExtractFaceInPlace(byte[] file, int index) => Rewrite(file, index, inPlace: true);

    private static byte[]? Rewrite(byte[] file, int index, bool inPlace)
    {
        if (!IsCollection(file))
            return index == 0 ? file : null;
        var offset = FaceOffset(file, index);
        if (offset < 0)
            return null;
        var tables = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(offset + 4));
        var directoryLength = 12 + (16 * tables);
        if (offset + directoryLength > file.Length)
            return null;
        for (var t = 0; t < tables; t++)
        {
            var record = offset + 12 + (16 * t);
            var tableOffset = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(record + 8));
            var tableLength = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(record + 12));
            if (tableOffset < directoryLength || (long)tableOffset + tableLength > file.Length)
                return null;
        }

        var target = inPlace ? file : (byte[])file.Clone();
        // Array.Copy handles the overlap when the directory moves down within the same array.
        Array.Copy(file, offset, target, 0, directoryLength);
        return target;
    }
}
