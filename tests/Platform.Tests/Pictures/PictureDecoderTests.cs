/*
 * Checks that picture bytes turn into RGBA pixels and that unusable bytes come back as an error
 * value instead of an exception. Input is built in code: PngEncoder turns a TestPictures pattern
 * into PNG bytes, and GreyJpeg supplies a tiny JPEG. The bytes go through PictureDecoder directly,
 * as Base64 text or through the logging forms, and the tests read Ok, Error, Message and Picture
 * from the result.
 */
using Parkline.Platform.Logging;
using Parkline.Platform.Pictures;

namespace Parkline.Platform.Tests.Pictures;

public sealed class PictureDecoderTests
{
    /// <summary>
    /// The first value of a row doubles as the name given to the decoder, so the test can look for
    /// it in the message.
    /// </summary>
    public static TheoryData<string, byte[], PictureError> BadInputs()
    {
        var png = PngEncoder.Encode(TestPictures.Pattern(20, 20));
        var damaged = (byte[])png.Clone();
        // Leaves the first 60 bytes alone, which covers the 8-byte signature and the 25-byte
        // header chunk, and also the 12-byte end chunk. The data is still recognised as PNG, so
        // the expected error is Undecodable and not UnknownFormat.
        for (var i = 60; i < damaged.Length - 12; i++)
            damaged[i] ^= 0x5A;
        return new()
        {
            { "empty", [], PictureError.Empty },
            { "text", "hello, not a picture"u8.ToArray(), PictureError.UnknownFormat },
            { "gif", "GIF89a\x01\x00\x01\x00"u8.ToArray(), PictureError.UnknownFormat },
            { "signature only", png[..8], PictureError.Undecodable },
            { "cut short", png[..(png.Length / 2)], PictureError.Undecodable },
            { "scrambled data", damaged, PictureError.Undecodable },
            { "jpeg cut short", TestPictures.GreyJpeg()[..30], PictureError.Undecodable },
        };
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(64, 17)]
    public void Png_bytes_we_write_decode_to_the_same_pixels(int width, int height)
    {
        var original = TestPictures.Pattern(width, height);
        var result = PictureDecoder.Decode(PngEncoder.Encode(original), "round");

        Assert.True(result.Ok, result.Message);
        Assert.Equal((width, height), (result.Picture!.Width, result.Picture.Height));
        Assert.Equal(original.Rgba, result.Picture.Rgba);
        Assert.Equal("round", result.Picture.Name);
    }

    [Fact]
    public void Jpeg_bytes_decode_to_opaque_rgba()
    {
        var result = PictureDecoder.Decode(TestPictures.GreyJpeg());

        Assert.True(result.Ok, result.Message);
        Assert.Equal(8, result.Picture!.Width);
        Assert.All(result.Picture.Rgba.Chunk(4), px => Assert.Equal(new byte[] { 128, 128, 128, 255 }, px));
    }

    [Theory]
    [MemberData(nameof(BadInputs))]
    public void Bad_bytes_give_an_error_and_never_throw(string what, byte[] bytes, PictureError expected)
    {
        var result = PictureDecoder.Decode(bytes, what);

        Assert.False(result.Ok);
        Assert.Equal(expected, result.Error);
        Assert.Contains(what, result.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The cap holds for width and height separately: 4096 passes and 4097 fails on either side.
    /// </summary>
    [Theory]
    [InlineData(4097, 1, false)]
    [InlineData(1, 4097, false)]
    [InlineData(4096, 2, true)]
    public void Pictures_past_the_size_cap_are_refused(int width, int height, bool accepted)
    {
        var result = PictureDecoder.Decode(PngEncoder.Encode(new Picture(width, height)));

        Assert.Equal(accepted, result.Ok);
        if (!accepted)
            Assert.Equal(PictureError.TooLarge, result.Error);
    }

    [Fact]
    public void A_huge_size_in_the_header_is_refused_before_decoding()
    {
        // Only the header claims 30000 by 30000, which would need 3.6 billion bytes of RGBA; the
        // data holds one block. TooLarge instead of Undecodable shows that the size is checked
        // first.
        var result = PictureDecoder.Decode(TestPictures.GreyJpeg(30000, 30000));

        Assert.Equal(PictureError.TooLarge, result.Error);
    }

    [Fact]
    public void Base64_text_decodes_and_bad_text_is_told_apart_from_bad_pictures()
    {
        var png = PngEncoder.Encode(TestPictures.Pattern(5, 4));

        Assert.Equal(TestPictures.Pattern(5, 4).Rgba, PictureDecoder.FromBase64(Convert.ToBase64String(png)).Picture!.Rgba);
        // A PNG is longer than 57 bytes, so its Base64 text passes 76 characters and really does
        // contain a line break.
        Assert.True(PictureDecoder.FromBase64(Convert.ToBase64String(png, Base64FormattingOptions.InsertLineBreaks)).Ok);
        Assert.Equal(PictureError.NotBase64, PictureDecoder.FromBase64("not base64 at all!").Error);
        Assert.Equal(PictureError.Empty, PictureDecoder.FromBase64("").Error);
        Assert.Equal(PictureError.UnknownFormat, PictureDecoder.FromBase64(Convert.ToBase64String("plain words"u8)).Error);
    }

    [Fact]
    public void The_logging_forms_give_null_and_one_error_line()
    {
        var log = new Log();

        Assert.Null(PictureDecoder.FromBase64OrLog("%%%", log, "banner"));
        Assert.NotNull(PictureDecoder.DecodeOrLog(TestPictures.GreyJpeg(), log));

        // Single covers both calls: the bad text adds one line and the good JPEG adds none.
        var line = Assert.Single(log.Since(0));
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("banner", line.Text, StringComparison.Ordinal);
    }
}
