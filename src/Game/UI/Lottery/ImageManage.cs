using Parkline.Platform.Pictures;
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;

namespace Parkline.Game.UI;

/// <summary>
/// Labels a row of picture slots from a fixed list of item names ("1-随机汽车" … "10-子弹无限",
/// the label being the part after the "-") and puts the listed pictures into the slots.
/// No screen of the game carries one; it is kept for screens that will.
/// </summary>
public sealed class ImageManage : Component
{
    public List<Picture> imageList = [];
    public List<SceneObject> images = [];
    public List<Text> texts = [];
    public string[] dirs = [];

    private static readonly string[] Entries =
        ["1-随机汽车", "2-火箭筒", "3-随即飞机", "4-散弹枪", "5-手雷无限", "6-随机坦克", "7-双倍阳光", "8-冲锋枪", "9-手雷*10", "10-子弹无限"];

    /// <summary>The whole content of the file at <paramref name="imagePath"/>.</summary>
    public static byte[] getImageByte(string imagePath) => File.ReadAllBytes(imagePath);

    protected override void OnFirstFrame()
    {
        dirs = [.. Entries];
        for (var i = 0; i < dirs.Length && i < texts.Count; i++)
            texts[i].Content = dirs[i][(dirs[i].IndexOf('-', StringComparison.Ordinal) + 1)..];
        for (var i = 0; i < imageList.Count && i < images.Count; i++)
        {
            if (images[i].GetComponent<Image>() is { } image)
                image.Picture = imageList[i];
        }
    }
}
