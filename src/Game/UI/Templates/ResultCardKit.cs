using static Parkline.Game.Content.UI.PanelKit;

namespace Parkline.Game.UI.Templates;

/// <summary>The parts the win and lost cards share: the dialog body and the home, retry and next buttons along its foot.</summary>
internal static class ResultCardKit
{
    /// <summary>The card's dialog in <paramref name="form"/>, titled <paramref name="titleCh"/> / <paramref name="titleEn"/>.</summary>
    public static Image Dialog(World world, LayoutRect form, string titleCh, string titleEn) =>
        PanelKit.Dialog(world, "Dialog", form.Transform, new(940f, 660f), titleCh, titleEn, new(0f, -30f));

    /// <summary>
    /// Home, retry and next buttons on one line at the foot of <paramref name="dialog"/>, the next one
    /// labelled and drawn as given; <paramref name="panel"/> pops them in when shown.
    /// </summary>
    public static (Button Home, Button Restart, Button Next) Buttons(World world, Transform dialog, BasePanel panel, string nextCh, string nextEn, Picture nextIcon)
    {
        var home = Button(world, "homeBtn", dialog, new(-300f, -240f), new(240f, 116f), ButtonStyle.Blue, "主页", "Home", WinPanelArt.Home);
        var restart = Button(world, "restartBtn", dialog, new(-20f, -240f), new(240f, 116f), ButtonStyle.Orange, "重玩", "Retry", WinPanelArt.Restart);
        var next = Button(world, "nextBtn", dialog, new(290f, -240f), new(280f, 116f), ButtonStyle.Green, nextCh, nextEn, nextIcon);
        OneLine(home, restart, next);
        panel.OpenButtnAnime = true;
        panel.fadeTime = 0.4f;
        panel.buttons.AddRange([home.SceneObject, restart.SceneObject, next.SceneObject]);
        return (home, restart, next);
    }
}
