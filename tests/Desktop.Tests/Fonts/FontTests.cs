/*
 * Checks font reading in three layers: turning a collection into a single font, reading and
 * rasterising one face, and choosing a chain of faces that covers Latin and Chinese. The tests on
 * real fonts return early when a file they need is absent, so they pass there without checking
 * anything. The refusal of an overlapping table and the parsing of fontconfig lines work on data
 * built in the test and run on any machine.
 */
using System.Buffers.Binary;
using Parkline.Desktop.Fonts;

namespace Parkline.Desktop.Tests.Fonts;

/// <summary>Font files on the machine (the test command installs WenQuanYi Micro Hei); no window is opened.</summary>
public class FontTests
{
    /// <summary>
    /// The chain tests rely on how these three differ: this one has both 'A' and U+4E2D, DejaVu
    /// only the first of them, and the Droid fallback only the second.
    /// </summary>
    private const string MicroHei = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const string DroidFallback = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";

    [Fact]
    public void A_face_of_a_collection_becomes_a_single_font_with_its_tables_in_place()
    {
        if (!File.Exists(MicroHei))
            return; // nothing to read on a machine without the font package
        var file = File.ReadAllBytes(MicroHei);

        var single = TrueTypeCollection.ExtractFace(file, 0)!;

        Assert.True(TrueTypeCollection.IsCollection(file));
        Assert.Equal(2, TrueTypeCollection.FaceCount(file));
        Assert.False(TrueTypeCollection.IsCollection(single));
        var offset = TrueTypeCollection.FaceOffset(file, 0);
        // The table count sits at byte 4 of the font header, which takes 12 bytes and is followed
        // by 16 per table; ten tables would make 172 bytes to compare.
        var tables = BinaryPrimitives.ReadUInt16BigEndian(single.AsSpan(4));
        // The directory is equal byte for byte because table offsets count from the start of the
        // file and the tables have not moved; this is also why the length stays the same.
        Assert.Equal(file.AsSpan(offset, 12 + (16 * tables)).ToArray(), single.AsSpan(0, 12 + (16 * tables)).ToArray());
        Assert.Equal(file.Length, single.Length);
        // The collection has two faces, so index 2 is the first one past the end.
        Assert.Null(TrueTypeCollection.ExtractFace(file, 2));
    }

    [Fact]
    public void Rewriting_a_collection_in_place_gives_the_same_single_font_as_the_copy()
    {
        if (!File.Exists(MicroHei))
            return;
        var copy = TrueTypeCollection.ExtractFace(File.ReadAllBytes(MicroHei), 0)!;
        var file = File.ReadAllBytes(MicroHei);

        var single = TrueTypeCollection.ExtractFaceInPlace(file, 0)!;

        // The result is the array passed in, so the caller's collection is gone after a successful
        // call.
        Assert.Same(file, single);
        Assert.Equal(copy, single);
        // Needs a fresh read, since the first array is no longer a collection. A refused index
        // must leave the bytes still recognisable as one.
        var refused = File.ReadAllBytes(MicroHei);
        Assert.Null(TrueTypeCollection.ExtractFaceInPlace(refused, 2));
        Assert.True(TrueTypeCollection.IsCollection(refused));
    }

    [Fact]
    public void A_collection_whose_table_starts_inside_the_rewritten_bytes_is_refused()
    {
        // A two-table face at offset 16 whose first table claims to start at byte 20, inside the 44 bytes the directory takes.
        var file = new byte[200];
        // The header is the collection tag, the face count (1) at byte 8 and the offset of that
        // face (16) at byte 12.
        BinaryPrimitives.WriteUInt32BigEndian(file, 0x74746366);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), 1);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(12), 16);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(16 + 4), 2);
        // Directory entries start 12 bytes into the face and hold the table's offset at +8 and its
        // length at +12. The first entry is at byte 28, so its offset field is at 36; the second
        // is at 44. The second table, at byte 100, lies clear of the rewritten bytes, which leaves
        // the first as the cause of the refusal.
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(16 + 12 + 8), 20);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(16 + 12 + 12), 4);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(16 + 28 + 8), 100);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(16 + 28 + 12), 4);

        Assert.Null(TrueTypeCollection.ExtractFace(file, 0));
    }

    [Theory]
    [InlineData(MicroHei, 'A', true)]
    [InlineData(MicroHei, 0x4E2D, true)]
    [InlineData(DejaVu, 'A', true)]
    [InlineData(DejaVu, 0x4E2D, false)]
    [InlineData(DroidFallback, 'A', false)]
    [InlineData(DroidFallback, 0x4E2D, true)]
    public void Glyph_presence_is_read_from_the_face(string path, int codepoint, bool present)
    {
        if (!File.Exists(path))
            return;

        Assert.Equal(present, FontFace.Open(new FontSource(path, 0), out _)!.HasGlyph(codepoint));
    }

    [Fact]
    public void Native_and_managed_rasterising_give_the_same_glyph()
    {
        if (!File.Exists(MicroHei))
            return;
        var face = FontFace.Open(new FontSource(MicroHei, 0), out _)!;
        Assert.True(face.NativeRaster);

        var native = face.Rasterise(0x8F66, 40)!; // 车
        // The switch is static and read at rasterising time, so the same face can serve both ways;
        // the finally block restores it for whatever runs next in the process.
        FontFace.UseNative = false;
        GlyphBitmap managed;
        try
        {
            managed = face.Rasterise(0x8F66, 40)!;
        }
        finally
        {
            FontFace.UseNative = true;
        }

        // The two rasterisers may differ by a pixel in width and vertical offset and by a tenth in
        // total coverage, but not in advance, which would shift the text.
        Assert.InRange(Math.Abs(native.Width - managed.Width), 0, 1);
        Assert.InRange(Math.Abs(native.OffsetY - managed.OffsetY), 0, 1);
        Assert.Equal(native.Advance, managed.Advance);
        // Guards against two nearly blank glyphs agreeing: more than 50 pixels must be over half
        // covered.
        Assert.True(native.Coverage.Count(b => b > 128) > 50);
        Assert.InRange(native.Coverage.Sum(b => b) / (double)managed.Coverage.Sum(b => b), 0.9, 1.1);
    }

    [Fact]
    public void Without_a_chinese_face_one_warning_is_given_and_latin_still_has_a_face()
    {
        if (!File.Exists(DejaVu))
            return;
        var warnings = new List<string>();

        var chain = FontChain.Build(null, [new FontSource(DejaVu, 0)], warnings.Add);

        Assert.Single(warnings);
        Assert.Contains("Chinese", warnings[0], StringComparison.Ordinal);
        Assert.NotNull(chain.FaceFor('A'));
        Assert.Null(chain.FaceFor(0x4E2D));
    }

    [Fact]
    public void Two_faces_make_a_chain_when_neither_covers_both_scripts_and_one_face_is_enough_when_it_does()
    {
        if (!File.Exists(DejaVu) || !File.Exists(DroidFallback) || !File.Exists(MicroHei))
            return;
        var warnings = new List<string>();

        var pair = FontChain.Build(null, [new FontSource(DroidFallback, 0), new FontSource(DejaVu, 0), new FontSource(MicroHei, 0)], warnings.Add);
        var single = FontChain.Build(null, [new FontSource(MicroHei, 0), new FontSource(DejaVu, 0)], warnings.Add);

        Assert.Empty(warnings);
        // The Droid face lacks Latin, DejaVu supplies it, and the chain stops there: MicroHei is
        // offered third but left out. In the other build MicroHei covers both scripts alone, so
        // DejaVu is left out.
        Assert.Equal([DroidFallback, DejaVu], pair.Faces.Select(f => f.Source.Path));
        Assert.Equal(DejaVu, pair.FaceFor('A')!.Source.Path);
        Assert.Equal(DroidFallback, pair.FaceFor(0x4E2D)!.Source.Path);
        Assert.Equal([MicroHei], single.Faces.Select(f => f.Source.Path));
    }

    [Fact]
    public void A_font_file_given_by_the_user_comes_first_and_a_bad_one_is_reported()
    {
        if (!File.Exists(DejaVu) || !File.Exists(MicroHei))
            return;
        var warnings = new List<string>();
        // The test's own assembly is a file that exists but is no font, so the content is what
        // gets refused, not a missing path.
        var notAFont = typeof(FontTests).Assembly.Location;

        var chosen = FontChain.Build(DejaVu, [new FontSource(MicroHei, 0)], warnings.Add);
        var bad = FontChain.Build(notAFont, [new FontSource(MicroHei, 0)], warnings.Add);

        Assert.Equal(DejaVu, chosen.Primary!.Source.Path);
        Assert.Equal(MicroHei, chosen.FaceFor(0x4E2D)!.Source.Path);
        Assert.Equal(MicroHei, bad.Primary!.Source.Path);
        // Both builds add to this list, so the single entry also shows that they did not both
        // warn.
        Assert.Single(warnings);
    }

    [Fact]
    public void Fontconfig_lines_are_read_as_file_and_index()
    {
        var parsed = FontDiscovery.Parse("/a/b.ttc|1\n/c/d.ttf|0\n/e/f.pcf.gz|0\n\n/g/h.otf|x\n").ToList();

        // The .pcf.gz line is dropped, the blank line skipped, and an index that is not a number
        // ("x") becomes 0.
        Assert.Equal([new FontSource("/a/b.ttc", 1), new FontSource("/c/d.ttf", 0), new FontSource("/g/h.otf", 0)], parsed);
    }
}
