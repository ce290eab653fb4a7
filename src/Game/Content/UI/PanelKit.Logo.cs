namespace Parkline.Game.Content.UI;

public static partial class PanelKit
{
    /// <summary>
    /// The game's logo in a group named "Title": the emblem at the left, the name in large white
    /// letters over a soft shadow ("Title/Text"), and a strip of road under it.
    /// </summary>
    public static LayoutRect Logo(World world, Transform parent, Vector2 position)
    {
        var logo = Group(world, "Title", parent, position, new Vector2(960f, 260f));
        var t = logo.Transform;
        Picture(world, "Emblem", t, GamePictures.Emblem(), new Vector2(-330f, 0f), new Vector2(250f, 250f));
        Picture(world, "Road", t, GamePictures.LogoRoad(), new Vector2(120f, -78f), new Vector2(600f, 46f));
        var name = ShadowCaption(world, "Text", t, "极速停车", "Parkline", 150f, Color.White, new Vector2(120f, 28f), new Vector2(680f, 180f), shadow: 7f);
        name.BestFit = true;
        name.BestFitMaxSize = 150f;
        name.BestFitMinSize = 80f;
        return logo;
    }
}
