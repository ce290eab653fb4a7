namespace Parkline.Game.Gameplay;

/// <summary>Level sound objects (declared with the level data, not read).</summary>
public sealed class SFX_Objects
{
    public SceneObject[] BGMusicLoops = [];

    public AudioClip? LevelCompleteSFX;

    public AudioClip? LevelFailedSFX;

    public SceneObject? CountDown;
}
