namespace Parkline.Game.Bridge;

/// <summary>
/// The policy scene the host can ask for: it forwards at once to the second scene of the build,
/// and serves the host's "jump into the game" and "show the policy" requests.
/// </summary>
public sealed class VPrivacyPolicy : Component
{
    public const string SceneName = "VPrivacyPolicy";

    /// <summary>Set in the scene; unused.</summary>
    public SceneObject? view;

    public void openGame()
    {
        if (World.Scenes.NameAt(1) == SceneName)
        {
            Log.Error("第二个场景是 " + SceneName + " 本身, 不能进入游戏");
            return;
        }

        World.Scenes.Load(1);
    }

    public void showPPScene() => World.Scenes.Load(SceneName);

    public void showPP() => ClientIdeSystem.Control(ClientIde.Yscl);

    public void onExit() => ClientIdeSystem.Control(ClientIde.Quit);

    public void onEnter()
    {
        Consent.Store(World.Store);
        openGame();
    }

    protected override void OnFirstFrame() => openGame();
}
