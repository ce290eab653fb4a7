using Parkline.Game.Audio;
using Parkline.Game.UI;

namespace Parkline.Game.Flow;

/// <summary>Entry of the start-up scene: background music and the start screen.</summary>
public sealed class StartScene : Component
{
    protected override void OnFirstFrame()
    {
        // Reached at start-up and by the host's policy jump, also from the middle of a level.
        LoadingScene.LeaveBehind(World);
        BKMusic.Instance?.PlayMusic("Sounds/BGM");
        UIManager.Instance.ShowPanel<StartPanel>();
    }
}
