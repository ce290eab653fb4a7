/*
 * Drives the controls page and the overlay of level 1 on a simulated world, with taps, keys and
 * clock steps in place of a player. The first test reaches the page through the settings dialog by
 * scene path; the other two build a level with its HUD and look at the overlay of its hint
 * component. The value under ShownKey is read alongside, as it goes to 1 once the overlay has been
 * shown.
 */
using Parkline.Game.Lang;
using Parkline.Game.Tests.UI.Hud;
using Parkline.Game.UI;
using Parkline.Platform.Input;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.UI;

/// <summary>The controls: a page reached from the settings, and the overlay on the first start of level 1.</summary>
public sealed class ControlsTests
{
    [Theory]
    [InlineData(Language.Chinese, "右扳机")]
    [InlineData(Language.English, "Right trigger")]
    public void The_settings_open_the_controls_page_which_lists_every_control_and_closes(Language language, string trigger)
    {
        var ui = new UiWorld();
        // The language is set before a panel is built, so the texts on the page come out in the
        // language of the case.
        LanguageManager.mLanguage = language;
        ui.Show<SettingPanel>();
        ui.Tap("Canvas/SettingPanel/Form/Dialog/Rows/controlsBtn");
        ui.World.Advance(1.0);

        const string table = "Canvas/ControlsPanel/Form/Dialog/Controls/";
        Assert.True(UIManager.Instance.IsLive<ControlsPanel>());
        // Probes Row1 to Row20 and counts the paths that exist, so a missing or surplus row
        // changes the total. A sheet of more than 20 rows would need a wider range here.
        Assert.Equal(Content.UI.ControlsSheet.RowCount, Enumerable.Range(1, 20).Count(i => ui.World.FindByPath(table + "Row" + i) is not null));
        Assert.Equal(trigger, ui.Find(table + "Row1/Cell4").GetComponent<Text>()!.Content);

        ui.Tap("Canvas/ControlsPanel/Form/Dialog/closeBtn");
        ui.World.Advance(1.0);
        Assert.False(UIManager.Instance.IsLive<ControlsPanel>());
        Assert.True(UIManager.Instance.IsLive<SettingPanel>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_start_of_level_one_shows_the_controls_until_the_first_input_which_also_drives(bool byKey)
    {
        var w = new HudWorld(1, 1);
        var hint = w.Hud.SceneObject.GetComponentInChildren<GamePanelControlsHint>()!;
        Assert.NotNull(hint.Overlay);
        Assert.Null(w.World.FindByPath("Canvas/GamePanel/Form/ControlsHint/Controls/Row1/Cell4"));
        Assert.Equal(1, w.Ui.Store.GetInt(GamePanelControlsHint.ShownKey, 0));
        // A second without input must leave the overlay up, which shows that the input below
        // removes it and not a timer.
        w.Run(1.0);
        Assert.NotNull(hint.Overlay);

        if (byKey)
            w.World.Input.InjectKey(Key.Up, true);
        else
            w.Press(w.Hud.accelBtn!.SceneObject);
        w.Run(0.1);

        Assert.Null(w.World.FindByPath("Canvas/GamePanel/Form/ControlsHint"));
        Assert.Equal(1f, w.Inputs.throttleInput);
    }

    [Fact]
    public void Other_levels_show_no_controls_overlay()
    {
        var w = new HudWorld(2, 2);
        Assert.Null(w.Hud.SceneObject.GetComponentInChildren<GamePanelControlsHint>()!.Overlay);
        Assert.Equal(0, w.Ui.Store.GetInt(GamePanelControlsHint.ShownKey, 0));
    }
}
