using System.Globalization;
using System.Numerics;
using Parkline.Game.Content.Pictures;
using Parkline.Game.Content.UI;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;
using static Parkline.Game.Content.UI.PanelKit;

namespace Parkline.Game.UI.Templates;

/// <summary>
/// The lucky-bag rain: the intro form (the swinging bag, which also starts the rain, and the start
/// button) and the rain form (countdown, catches, and the spawn points above the top edge).
/// </summary>
internal static class FDYPanelTemplate
{
    public static SceneObject Build(World world)
    {
        var (root, form) = Root(world, nameof(FDYPanel), 0.7f);
        var panel = new FDYPanel { formTransForm = form, fadeTime = 0.6f };
        Intro(world, form.Transform, panel);
        Rain(world, form.Transform, panel);
        root.AddComponent(panel);
        return root;
    }

    private static void Intro(World world, Transform f, FDYPanel panel)
    {
        var intro = Stretch(world, "OpenForm", f).Transform;
        panel.OpenForm = intro.SceneObject;
        Caption(world, "Title", intro, "福袋雨来啦!", "Lucky Bag Rain!", 84f, Color.FromBytes(255, 220, 90), new Vector2(0f, 390f), new Vector2(1200f, 110f));
        Picture(world, "Glow", intro, GamePictures.Glow(), new Vector2(0f, 70f), new Vector2(600f, 600f));
        var item = Group(world, "fdItem", intro, new Vector2(0f, 70f), new Vector2(400f, 400f));
        panel.fdItem = item.SceneObject;
        panel.formBtn = PictureButton(world, "formBtn", item.Transform, GamePictures.LuckyBag(), Vector2.Zero, new Vector2(400f, 400f));
        Caption(world, "Hint", intro, "20秒内点中足够的福袋即可领奖", "Tap enough falling bags in 20 seconds to win a prize", 44f, Light, new Vector2(0f, -190f), new Vector2(1300f, 70f));
        panel.openBtn = Button(world, "openBtn", intro, new Vector2(0f, -320f), new Vector2(440f, 140f), ButtonStyle.Orange, "开抢", "Start");
        panel.closeBtn = IconButton(world, "closeBtn", intro, new Vector2(560f, 340f), 110f, GamePictures.Close());
    }

    private static void Rain(World world, Transform f, FDYPanel panel)
    {
        var rain = Stretch(world, "FDYForm", f);
        panel.FDYForm = rain.SceneObject;
        var anime = rain.SceneObject.AddComponent<RainAnime>();
        panel.rainAnime = anime;
        var t = rain.Transform;
        var clock = Picture(world, "Clock", t, GamePictures.Rounded(220, 110, 50f, new Rgba(255, 120, 90), new Rgba(210, 50, 60), lip: 6f), new Vector2(0f, -80f), new Vector2(220f, 110f), Top).Transform;
        anime.timeText = Label(world, "timeText", clock, anime.time.ToString(CultureInfo.InvariantCulture), 68f, Light, new Vector2(0f, 4f), new Vector2(200f, 90f));
        var caught = Picture(world, "Caught", t, GamePictures.Rounded(260, 110, 50f, new Rgba(255, 236, 150), new Rgba(250, 180, 60), lip: 6f), new Vector2(200f, -80f), new Vector2(260f, 110f), TopLeft).Transform;
        Picture(world, "Bag", caught, GamePictures.LuckyBag(128), new Vector2(-70f, 4f), new Vector2(90f, 90f));
        panel.caughtText = Label(world, "caughtText", caught, "0/5", 56f, Ink, new Vector2(40f, 4f), new Vector2(150f, 80f));

        // Spawn points just above the top edge; the slanted rain's lie right of the middle and beyond, as its bags drift as far left as they fall.
        var spawns = Stretch(world, "Spawns", t).Transform;
        var italic = new List<Transform>();
        var down = new List<Transform>();
        for (var i = 0; i < 10; i++)
            italic.Add(Group(world, "Italic" + i.ToString(CultureInfo.InvariantCulture), spawns, new Vector2(i * 190f, 640f), Vector2.One).Transform);
        for (var i = 0; i < 8; i++)
            down.Add(Group(world, "Down" + i.ToString(CultureInfo.InvariantCulture), spawns, new Vector2(-840f + (i * 240f), 640f), Vector2.One).Transform);
        anime.italicPostions = [.. italic];
        anime.downPostions = [.. down];

        // The rain starts on the form's first frame, so the form waits, off, behind the intro.
        rain.SceneObject.SetActive(false);
    }
}
