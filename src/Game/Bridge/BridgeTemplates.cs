using Parkline.Platform.Resources;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Bridge;

/// <summary>Registers the bridge's templates: the operation component, the privacy text view and the native-ad canvas.</summary>
public static class BridgeTemplates
{
    public static void Register(World world)
    {
        world.Resources.Register(ClientIdeMessage.OperateTemplatePath, new Template("VOperate", BuildOperate));
    }

    private static SceneObject BuildOperate(World world)
    {
        var obj = world.CreateObject("VOperate");
        var op = new VOperateFunction { customizeImgArr = BridgePictures.CustomizeFallbacks() };
        obj.AddComponent(op);
        return obj;
    }
}
