/*
 * Asks the host for the channel's information on the first frame and switches the buttons and the
 * contact line by its flags. The buttons' own presses go back to the host through AdShow.
 */
using Parkline.Game.Lang;

namespace Parkline.Game.Bridge;

/// <summary>The channel info view: policy, more-games and log-out buttons and the contact line, as the channel wants them.</summary>
public sealed class AdShowView : Component
{
    public Button? policyButton;
    public Button? moreButton;
    public Button? resButton;
    public Text? emailText;

    public void OnClickPolicyButton() => AdShow.AdYscl();

    public void OnClickMoreButton() => AdShow.AdMore();

    protected override void OnFirstFrame() => ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj c) => Apply(c));

    private void Apply(ChannelObj channel)
    {
        // The answer comes through a callback, which may run after this view is destroyed, so
        // nothing is touched then.
        if (!this.IsAlive())
            return;
        policyButton?.SceneObject.SetActive(channel.ysclBtn);
        moreButton?.SceneObject.SetActive(channel.moreGames);
        resButton?.SceneObject.SetActive(channel.showLogout);
        if (emailText is null)
            return;
        emailText.SceneObject.SetActive(channel.showMail);
        emailText.Content = (LanguageManager.mLanguage == Language.Chinese ? "客服邮箱:" : "Email:") + channel.mail;
    }
}
