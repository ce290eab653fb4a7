/*
 * Handles the messages that create, open or drive views. Those aimed at an existing component look
 * it up and drop the message with an error if it is missing, while the creating ones do nothing
 * harmful when repeated, because they build only what is gone.
 */
using Parkline.Platform.Resources;

namespace Parkline.Game.Bridge;

public sealed partial class ClientIdeMessage
{
    private SceneObject? adCanvas;

    public void callAcceptOperate(string type)
    {
        // The component must also be active and enabled; a live but inactive one is treated as not
        // found.
        if (!Operation.IsAlive() || !Operation!.IsActiveAndEnabled)
        {
            Log.Error("callAcceptOperate: 没有找到 VOperateFunction, 已丢弃");
            return;
        }

        Operation.AcceptOperate(type);
    }

    public void SetAutoVideoAd(string time)
    {
        var button = World.FindComponent<VAutomaticPollingAd>();
        if (button is null)
        {
            Log.Error("SetAutoVideoAd: 没有找到 VAutomaticPollingAd, 已丢弃");
            return;
        }

        button.OnChengeShow(true, time);
    }

    public void callSHowPP(string msg)
    {
        var policy = World.FindComponent<VPrivacyPolicy>();
        if (policy is null)
        {
            Log.Error("callSHowPP: 没有找到 VPrivacyPolicy, 已丢弃");
            return;
        }

        // Only the exact text "jump" goes on to the game; any other text, even an empty one, shows
        // the policy scene.
        if (msg == "jump")
            policy.openGame();
        else
            policy.showPPScene();
    }

    public void OpenPrivacyPolicy(string msg) => World.Scenes.Load(VPrivacyPolicy.SceneName);

    /// <summary>Creates the privacy text view again if it is gone; one view is enough for the whole run.</summary>
    public void VPPDetailsShow(string msg) => CreatePrivacyView();

    /// <summary>Creates the operation component again if it is gone.</summary>
    public void VOperateDynmically(string msg) => CreateOperation();

    /// <summary>Creates the native-ad canvas once.</summary>
    public void ADDetailsShow(string msg)
    {
        // The field is set only when instantiation succeeds, so after a failure the next message
        // tries again.
        if (!adCanvas.IsAlive() && InstantiateOwn(AdCanvasTemplatePath, "没有添加广告UI!") is { } made)
            adCanvas = made;
    }

    public void AgentVivoAd(string msg)
    {
    }
}
