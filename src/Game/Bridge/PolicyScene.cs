namespace Parkline.Game.Bridge;

/// <summary>The scene "VPrivacyPolicy" the host can ask for; it forwards at once to the second scene of the build.</summary>
public static class PolicyScene
{
    /// <summary>Adds the scene; register it after the start scene so it never takes build position 1.</summary>
    public static void Register(World world) =>
        world.Scenes.Register(VPrivacyPolicy.SceneName, w =>
        {
            var obj = w.CreateObject("VPrivacyPolicy");
            var policy = obj.AddComponent<VPrivacyPolicy>();
            policy.view = obj;
        });
}
