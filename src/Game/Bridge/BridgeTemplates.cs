using Parkline.Platform.Resources;

namespace Parkline.Game.Bridge;

/// <summary>Registers the bridge's templates: the operation component, the privacy text view and the native-ad canvas.</summary>
public static partial class BridgeTemplates
{
    /// <summary>Where the lucky-bag-rain view's template is looked up when the operation component is built.</summary>
    public const string LuckyBagRainPath = "Prefabs/LBR";

    /// <summary>Where the random-props view's template is looked up when the operation component is built.</summary>
    public const string RandomPropsPath = "Prefabs/RP";

    public static void Register(World world)
    {
        world.Resources.Register(ClientIdeMessage.OperateTemplatePath, new Template("VOperate", BuildOperate));
        world.Resources.Register(ClientIdeMessage.PrivacyTemplatePath, new Template("DPrivacyPolicy", BuildPrivacyView));
        world.Resources.Register(ClientIdeMessage.AdCanvasTemplatePath, new Template("AdCanvas", BuildAdCanvas));
    }

    private static SceneObject BuildOperate(World world)
    {
        var obj = world.CreateObject("VOperate");
        obj.AddComponent(new VOperateFunction
        {
            customizeImgArr = BridgePictures.CustomizeFallbacks(),
            LBR = world.Resources.Load<Template>(LuckyBagRainPath),
            RP = world.Resources.Load<Template>(RandomPropsPath),
        });
        return obj;
    }


    private static Color Ink => Color.FromBytes(40, 44, 52);
}
