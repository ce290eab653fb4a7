namespace Parkline.Game.Flow;

/// <summary>Entry of the loading scene on the way home: leftovers hidden, the loading screen, then "MenuScene".</summary>
public sealed class LoadHomeScene : Component
{
    protected override void OnFirstFrame()
    {
        var world = World;
        LoadingScene.Enter(world, () => world.Scenes.Load("MenuScene"));
    }
}
