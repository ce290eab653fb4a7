/*
 * Works the settings dialog by touch and by Escape, together with the quit and log-out
 * confirmations it opens. What the dialog shows depends on the channel's answer, which Open and
 * AnswerExit send as JSON through callChannel. The tests then read visibility from the object
 * tree, stored choices from the key-value store, and requests to the host from its recorded calls.
 * A closing dialog fades out, so tests advance about a second before checking that it is gone.
 */
using Parkline.Game.Audio;
using Parkline.Game.Lang;
using Parkline.Game.UI;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.UI;

/// <summary>The settings dialog: what the channel shows, the audio switches, and the doors to the quit and log-out confirmations.</summary>
public sealed class SettingPanelTests
{
    private const string Dialog = "Canvas/SettingPanel/Form/Dialog/";
    private const string Rows = Dialog + "Rows/";
    /// <summary>
    /// A channel that shows everything, including the confirmation before quitting. Tests that need
    /// something hidden send their own answer.
    /// </summary>
    private const string Full = "{\"channelName\":\"test\",\"mail\":\"help@example.com\",\"showMail\":true,\"showLogout\":true,\"showExit\":true}";

    private static readonly string[] AudioButtons =
        ["musicRow/musicOpenBtn", "musicRow/musicCloseBtn", "soundRow/soundOpenBtn", "soundRow/soundCloseBtn"];

    private readonly UiWorld ui;

    public SettingPanelTests() => ui = new UiWorld();

    /// <summary>
    /// Passing null leaves the panel's requests unanswered, which lets a test look at the dialog
    /// before the channel has replied.
    /// </summary>
    private SettingPanel Open(string? channel = Full)
    {
        var panel = ui.Show<SettingPanel>();
        if (channel is not null)
        {
            // The first answer sets the panel's safe inset, the second is the dialog's own request.
            ui.Send("callChannel", channel);
            ui.Send("callChannel", channel);
        }

        return panel;
    }

    private bool Shown(string path) => ui.Find(path).ActiveInHierarchy;

    [Theory]
    [InlineData("oppo_rpk", false)]
    [InlineData("oppo", false)]
    [InlineData("oppo_o_rpk", false)]
    [InlineData("xiaomi_rpk", true)]
    [InlineData("honor", true)]
    public void Oppo_channels_hide_the_four_audio_buttons_and_the_others_keep_them(string channel, bool audio)
    {
        Open("{\"channelName\":\"" + channel + "\",\"showMail\":true,\"showLogout\":true}");
        // The mail and log-out rows are checked afterwards to show that only the audio buttons
        // depend on the channel's name.
        foreach (var button in AudioButtons)
            Assert.Equal(audio, ui.Find(Rows + button).ActiveSelf);
        Assert.True(Shown(Rows + "email"));
        Assert.True(Shown(Rows + "logoutBtn"));
    }

    [Theory]
    [InlineData(Language.English, "Email:help@example.com")]
    [InlineData(Language.Chinese, "客服邮箱:help@example.com")]
    public void The_mail_line_follows_the_language_and_is_written_even_when_hidden(Language language, string line)
    {
        // The language has to be set before the dialog opens, since the mail line is written in
        // it.
        LanguageManager.mLanguage = language;
        Open("{\"mail\":\"help@example.com\",\"showMail\":false,\"showLogout\":false}");

        Assert.False(Shown(Rows + "email"));
        // The text is filled in although the row is hidden, so the object is read directly and not
        // through its visibility.
        Assert.Equal(line, ui.Find(Rows + "email").GetComponent<Text>()!.Content);
        Assert.False(Shown(Rows + "logoutBtn"));
    }

    [Fact]
    public void The_dialog_keeps_its_template_state_until_the_channel_answers_and_logout_comes_back_when_shown()
    {
        var panel = Open(channel: null);
        Assert.True(Shown(Rows + "logoutBtn"));
        Assert.True(Shown(Rows + "email"));
        Assert.Equal(["101"], ui.HostCalls("ADShowNative"));

        // Hidden by hand so that its return can be seen. The first answer goes to the safe inset
        // and must leave it hidden; only the second, for the dialog itself, brings it back.
        panel.logoutBtn!.SceneObject.SetActive(false);
        ui.Send("callChannel", Full);
        Assert.False(Shown(Rows + "logoutBtn"));
        ui.Send("callChannel", Full);
        Assert.True(Shown(Rows + "logoutBtn"));
    }

    [Fact]
    public void The_audio_switches_store_the_choice_light_it_and_keep_it_across_restarts()
    {
        Open();
        var music = ui.Find(Rows + "musicRow").GetComponent<AudioSwitch>()!;
        Assert.True(music.IsOn);

        ui.Tap(Rows + "musicRow/musicCloseBtn");
        ui.Tap(Rows + "soundRow/soundCloseBtn");
        Assert.Equal(0f, BKMusic.Instance!.MusicValue);
        // The default of 1 is the opposite of what is expected, so a choice that was never stored
        // would fail here.
        Assert.Equal(0f, ui.Store.GetFloat("MusicValue", 1f));
        Assert.Equal(0f, ui.Store.GetFloat("SoundValue", 1f));
        Assert.False(music.IsOn);
        // The lit picture belongs on the button for the current state: with the music off, that is
        // the close button.
        Assert.Same(music.lit, Face(Rows + "musicRow/musicCloseBtn"));
        Assert.Same(music.unlit, Face(Rows + "musicRow/musicOpenBtn"));

        ui.Tap(Rows + "soundRow/soundOpenBtn");
        Assert.Equal(1f, ui.Store.GetFloat("SoundValue", 0f));

        // A second world on the same store acts as a restart. The music must come back off and the
        // sound on, as they were last chosen.
        var again = new UiWorld(ui.Store);
        again.Show<SettingPanel>();
        Assert.Equal(0f, BKMusic.Instance!.MusicValue);
        Assert.Equal(1f, BKMusic.Instance.SoundValue);
        var row = again.Find(Rows + "musicRow").GetComponent<AudioSwitch>()!;
        Assert.Same(row.lit, again.Find(Rows + "musicRow/musicCloseBtn").GetComponent<Image>()!.Picture);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_antialiasing_switch_stores_the_choice_and_says_it_applies_from_the_next_start(bool multisampled)
    {
        // Set before the dialog opens, because the switch takes its first state from the renderer
        // that is running.
        ui.World.Renderer = new StubRenderer(multisampled);
        Open();
        var row = ui.Find(Rows + "antialiasRow").GetComponent<AntialiasSwitch>()!;
        Assert.Equal(multisampled, row.IsOn);
        Assert.False(Shown(Rows + "antialiasRow/note"));

        ui.Tap(Rows + (multisampled ? "antialiasRow/antialiasOffBtn" : "antialiasRow/antialiasOnBtn"));
        // The default of −1 is neither choice, so a missing key cannot pass for a stored one.
        Assert.Equal(multisampled ? 0 : 1, ui.Store.GetInt(AntialiasSwitch.StoreKey, -1));
        Assert.Equal(!multisampled, row.IsOn);
        Assert.Same(row.lit, Face(Rows + (multisampled ? "antialiasRow/antialiasOffBtn" : "antialiasRow/antialiasOnBtn")));
        // The note shows while the stored choice differs from what the renderer is doing. Going
        // back to the running state below makes the two agree again, so it disappears.
        Assert.True(Shown(Rows + "antialiasRow/note"));

        ui.Tap(Rows + (multisampled ? "antialiasRow/antialiasOnBtn" : "antialiasRow/antialiasOffBtn"));
        Assert.False(Shown(Rows + "antialiasRow/note"));
    }

    /// <summary>
    /// Reports a fixed antialiasing state and draws nothing, which is enough for the switch.
    /// </summary>
    private sealed class StubRenderer(bool multisampled) : Parkline.Platform.Rendering.IRenderer
    {
        public bool Multisampled => multisampled;

        public void Render(Parkline.Platform.Runtime.World world)
        {
        }
    }

    [Fact]
    public void Without_the_exit_dialog_the_exit_button_asks_the_host_to_quit_at_once()
    {
        Open("{\"showExit\":false}");
        var natives = ui.HostCalls("ADShowNative").Count;

        ui.Tap(Rows + "exitBtn");
        // The tap alone must not quit: whether a confirmation is needed is known only when the
        // channel answers.
        Assert.Empty(ui.HostCalls("ADShowQuit"));
        AnswerExit("{\"showExit\":false}");

        Assert.Single(ui.HostCalls("ADShowQuit"));
        // Compared with the count taken before the tap, because opening the settings has already
        // placed an ad of its own.
        Assert.Equal(natives, ui.HostCalls("ADShowNative").Count);
        ui.World.Advance(1.0);
        Assert.False(UiWorld.Manager.IsLive<ExitPanel>());
        Assert.True(UiWorld.Manager.IsLive<SettingPanel>());
    }

    [Fact]
    public void With_the_exit_dialog_quitting_is_confirmed_and_cancelling_places_no_ad()
    {
        Open();
        ui.Tap(Rows + "exitBtn");
        // Until the channel answers, the confirmation waits unseen.
        Assert.False(ui.Find("Canvas/ExitPanel").ActiveSelf);
        AnswerExit(Full);
        ui.World.Advance(1.0);
        Assert.True(Shown("Canvas/ExitPanel/Form/Dialog/yesBtn"));
        Assert.Equal("101", ui.HostCalls("ADShowNative")[^1]);

        // Counted after the confirmation has placed its ad, so that only an ad caused by
        // cancelling would change the number.
        var natives = ui.HostCalls("ADShowNative").Count;
        ui.Tap("Canvas/ExitPanel/Form/Dialog/noBtn");
        ui.World.Advance(1.0);
        Assert.False(UiWorld.Manager.IsLive<ExitPanel>());
        Assert.Equal(natives, ui.HostCalls("ADShowNative").Count);
        Assert.Empty(ui.HostCalls("ADShowQuit"));

        // Opened a second time to take the other answer; this new confirmation asks the channel
        // again, so it needs its own replies.
        ui.Tap(Rows + "exitBtn");
        AnswerExit(Full);
        ui.World.Advance(1.0);
        ui.Tap("Canvas/ExitPanel/Form/Dialog/yesBtn");
        Assert.Single(ui.HostCalls("ADShowQuit"));
        ui.World.Advance(1.0);
        Assert.False(UiWorld.Manager.IsLive<ExitPanel>());
    }

    [Fact]
    public void Confirming_the_log_out_asks_the_host_each_time_and_leaves_the_dialog_open()
    {
        Open();
        ui.Tap(Rows + "logoutBtn");
        ui.World.Advance(1.0);
        var yes = "Canvas/LogoutPanel/Form/Dialog/yesBtn";
        ui.Tap(yes);
        ui.Tap(yes);

        // Each tap sends a request of its own, and the dialog is still there a second later; only
        // the "no" button closes it.
        Assert.Equal(2, ui.HostCalls("onLogout").Count);
        ui.World.Advance(1.0);
        Assert.True(Shown(yes));

        ui.Tap("Canvas/LogoutPanel/Form/Dialog/noBtn");
        Assert.Equal("106", ui.HostCalls("ADShowNative")[^1]);
        ui.World.Advance(1.0);
        Assert.False(UiWorld.Manager.IsLive<LogoutPanel>());
    }

    [Fact]
    public void Escape_answers_the_front_dialog_only_and_a_hiding_dialog_lets_taps_through()
    {
        Open();
        ui.Tap(Rows + "logoutBtn");
        ui.World.Advance(1.0);

        PressEscape();
        // One press closes only the dialog in front. The settings beneath must not start hiding
        // from the same key.
        Assert.True(UiWorld.Manager.GetPanel<LogoutPanel>()!.IsHiding);
        Assert.False(UiWorld.Manager.GetPanel<SettingPanel>()!.IsHiding);
        // The log-out dialog is still fading out over the settings, yet the settings take the tap.
        ui.Tap(Dialog + "closeBtn");
        Assert.True(UiWorld.Manager.GetPanel<SettingPanel>()!.IsHiding);
        Assert.Equal("106", ui.HostCalls("ADShowNative")[^1]);
        ui.World.Advance(1.0);
        // Both have finished fading by now. Other live panels are left out of the check by
        // intersecting with these two names.
        Assert.Empty(UiWorld.Manager.LiveNames.Intersect(["SettingPanel", "LogoutPanel"]));
    }

    // A new confirmation asks twice: for its safe inset when made, then whether to show at all.
    private void AnswerExit(string channel)
    {
        ui.Send("callChannel", channel);
        ui.Send("callChannel", channel);
    }

    /// <summary>
    /// The key stays down for one frame and is released in the next, so the game sees exactly one
    /// press and a later call counts as a new one.
    /// </summary>
    private void PressEscape()
    {
        ui.World.Input.InjectKey(Platform.Input.Key.Escape, true);
        ui.World.Step(1 / 60.0);
        ui.World.Input.InjectKey(Platform.Input.Key.Escape, false);
        ui.World.Step(1 / 60.0);
    }

    /// <summary>
    /// Returns the picture object itself, so a test can check by reference whether a button has the
    /// lit or the unlit one.
    /// </summary>
    private Platform.Pictures.Picture? Face(string path) => ui.Find(path).GetComponent<Image>()!.Picture;
}
