/*
 * Puts a component over ten texts, three image slots and two pictures, runs one frame, and checks
 * that labels are filled and that pictures go to slots by index until the list runs out.
 */
using Parkline.Game.UI;
using Parkline.Platform.Pictures;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.UI.Rewards;

public sealed class ImageManageTests
{
    [Fact]
    public void Slots_are_labelled_after_the_dash_and_given_the_listed_pictures_as_far_as_there_are_some()
    {
        var ui = new UiWorld();
        var row = ui.World.CreateObject("Row");
        var texts = Enumerable.Range(0, 10).Select(i => ui.World.CreateObject("T" + i, row.Transform).AddComponent<Text>()).ToList();
        var slots = Enumerable.Range(0, 3).Select(i => ui.World.CreateObject("S" + i, row.Transform)).ToList();
        slots.ForEach(s => s.AddComponent<Image>());
        var pictures = new List<Picture> { new(1, 1, new byte[4], "a"), new(1, 1, new byte[4], "b") };
        row.AddComponent(new ImageManage { texts = texts, images = slots, imageList = pictures });
        // Labels and pictures are read only after this frame, which gives the component its chance
        // to fill them in.
        ui.World.Step(1 / 60.0);

        Assert.Equal("随机汽车", texts[0].Content);
        Assert.Equal("手雷*10", texts[8].Content);
        Assert.Equal("子弹无限", texts[9].Content);
        Assert.Same(pictures[1], slots[1].GetComponent<Image>()!.Picture);
        // Index 2 lies past the two-picture list, so the slot must stay empty, neither failing nor
        // wrapping round.
        Assert.Null(slots[2].GetComponent<Image>()!.Picture);
    }
}
