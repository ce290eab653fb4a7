namespace Parkline.Game.DevHost;

// Sample native and icon advertisements whose pictures the host serves itself from a loopback port.
public sealed partial class DevelopmentHost
{
    /// <summary>The full view's layouts the sample goes through, one per press: big picture, small picture, three pictures, video cover, text only.</summary>
    public static readonly int[] SampleLayouts = [3, 7, 8, 6, 5];

    private DevPictureServer? pictures;
    private int nativeSamples;
    private int iconSamples;

    /// <summary>Where the sample pictures are served (started on first use).</summary>
    public DevPictureServer Pictures => pictures ??= new DevPictureServer(SamplePictures());

    /// <summary>Sends the next sample native advertisement (creating the advertisement canvas first).</summary>
    public void SendSampleNative()
    {
        var layout = SampleLayouts[nativeSamples++ % SampleLayouts.Length];
        Push("ADDetailsShow", "");
        Push("callNaviteData", SampleNativeJson(layout));
    }

    /// <summary>Sends the next sample icon advertisement: a card at the right, then a small icon at the top left.</summary>
    public void SendSampleIcon()
    {
        var small = iconSamples++ % 2 == 1;
        Push("ADDetailsShow", "");
        Push("callIconNaviteData", SampleIconJson(small));
    }

    public void Dispose() => pictures?.Dispose();

    /// <summary>A native advertisement of <paramref name="layout"/> whose pictures come from <see cref="Pictures"/>.</summary>
    public string SampleNativeJson(int layout)
    {
        var urls = layout == 8 ? Urls("/three1.png", "/three2.png", "/three3.png") : Urls(layout == 7 ? "/small.png" : "/big.png");
        return "{\"code\":200,\"adList\":[{\"adId\":\"dev-native-" + Number(layout) + "\",\"title\":\"Parkline Deluxe\",\"source\":\"Parkline Studio\"," +
            "\"desc\":\"\",\"icon\":\"\",\"imgUrlList\":" + urls + ",\"clickBtnTxt\":\"Download\",\"creativeType\":" + Number(layout) + "}]," +
            "\"config\":{\"closeBgBtn\":false,\"isTest\":false,\"isTextBtn\":true,\"closeBtnWidth\":56,\"closeBtnHeight\":56,\"closePosX\":-30,\"closePosY\":30}}";
    }

    /// <summary>An icon advertisement: a card at the right edge, or (<paramref name="small"/>) a small icon at the top left.</summary>
    public string SampleIconJson(bool small)
    {
        var place = small
            ? "{\"type\":2,\"horizontal\":\"left\",\"vertical\":\"top\",\"horizontal_num\":20,\"vertical_num\":140}"
            : "{\"type\":1,\"horizontal\":\"right\",\"vertical\":\"center\",\"horizontal_num\":20,\"vertical_num\":0}";
        return "{\"code\":200,\"adList\":[{\"adId\":\"dev-icon-" + (small ? "2" : "1") + "\",\"title\":\"Coin Rush\",\"source\":\"Parkline Studio\"," +
            "\"icon\":\"" + Pictures.Url("/icon.png") + "\",\"imgUrlList\":" + Urls("/big.png") + ",\"creativeType\":3}]," +
            "\"config\":{\"closeBgBtn\":false,\"isTest\":false,\"isTextBtn\":false,\"closeBtnWidth\":36,\"closeBtnHeight\":36,\"closePosX\":-16,\"closePosY\":16}," +
            "\"icon\":" + place + "}";
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private string Urls(params string[] paths) => "[" + string.Join(",", paths.Select(p => "\"" + Pictures.Url(p) + "\"")) + "]";

    private static Dictionary<string, byte[]> SamplePictures() => new(StringComparer.Ordinal)
    {
        ["/big.png"] = PngEncoder.Encode(GamePictures.ParkingLot()),
        ["/small.png"] = PngEncoder.Encode(GamePictures.Gift(256)),
        ["/icon.png"] = PngEncoder.Encode(GamePictures.Coin(256)),
        ["/three1.png"] = PngEncoder.Encode(GamePictures.Coin(256)),
        ["/three2.png"] = PngEncoder.Encode(GamePictures.Bolt(256)),
        ["/three3.png"] = PngEncoder.Encode(GamePictures.StarIcon(256)),
    };
}
