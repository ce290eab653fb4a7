using Parkline.Game.Profile;

namespace Parkline.Game.Flow;

/// <summary>Entry of the loading scene before a level: leftovers hidden, the loading screen, then "GameScene".</summary>
public sealed class LoadScene : Component
{
    protected override void OnFirstFrame()
    {
        var world = World;
        LoadingScene.Enter(world, () =>
        {
            world.Log.Info("关卡:" + BrawnManager.Instance.tempLevelId);
            world.Scenes.Load("GameScene");
        });
    }
}
