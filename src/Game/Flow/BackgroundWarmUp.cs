using Parkline.Game.UI.Templates;

namespace Parkline.Game.Flow;

/// <summary>
/// Starts the slow preparations that later screens wait for (the first screens' pictures, the
/// background tune where there is a sound device) on worker tasks once the first frame is out: started with the game, they
/// would compete with the window's opening and the first frame for the processor, and neither
/// is shown in that frame.
/// </summary>
public sealed class BackgroundWarmUp : Component
{
    private int frames;

    public static void Create(World world)
    {
        var holder = world.CreateObject("BackgroundWarmUp");
        world.KeepAcrossLoads(holder);
        holder.AddComponent<BackgroundWarmUp>();
    }

    protected override void OnFrame()
    {
        // The first frame's update runs before that frame is drawn; the second's after it.
        if (++frames < 2)
            return;
        // A silent run (no sound device) never plays the tune, so it never renders it.
        if (World.Audio.Device is not SilentAudioDevice)
            Audio.GameSounds.Prepare();
        _ = UiTemplates.WarmPictures();
        Enabled = false;
    }
}
