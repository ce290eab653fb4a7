using Parkline.Game.Audio;

namespace Parkline.Game.UI;

/// <summary>
/// An on / off pair for the music or the sound: the on button sets the volume to 1, the off
/// button to 0, through the audio manager (which stores the choice and applies it at once), and
/// the button of the current choice is lit. The row hides itself once the channel has hidden both buttons.
/// </summary>
public sealed class AudioSwitch : Component
{
    public enum Channel
    {
        Music,
        Sound,
    }

    public Channel channel;
    public Button? onBtn;
    public Button? offBtn;

    /// <summary>The face of the button of the current choice.</summary>
    public Picture? lit;

    /// <summary>The face of the other button.</summary>
    public Picture? unlit;

    /// <summary>True when the audio manager's volume for this channel is above zero.</summary>
    public bool IsOn => channel == Channel.Music ? Volumes.Music > 0f : Volumes.Sound > 0f;

    private (float Music, float Sound) Volumes =>
        BKMusic.Instance is { } music ? (music.MusicValue, music.SoundValue) : (1f, 1f);

    public void Set(bool on)
    {
        if (BKMusic.Instance is { } music)
        {
            if (channel == Channel.Music)
                music.ChangeMusicValue(on ? 1f : 0f);
            else
                music.ChangeSoundValue(on ? 1f : 0f);
        }

        Refresh();
    }

    protected override void OnFirstFrame()
    {
        PausePanel.Wire(onBtn, () => Set(true));
        PausePanel.Wire(offBtn, () => Set(false));
        Refresh();
    }

    protected override void OnFrame()
    {
        if (onBtn is { SceneObject.ActiveSelf: false } && offBtn is { SceneObject.ActiveSelf: false })
            SceneObject.SetActive(false);
    }

    private void Refresh()
    {
        var on = IsOn;
        Face(onBtn, on);
        Face(offBtn, !on);
    }

    private void Face(Button? button, bool isLit)
    {
        if (button?.TargetGraphic is Image face)
            face.Picture = isLit ? lit : unlit;
    }
}
