namespace Parkline.Game.Profile;

/// <summary>
/// The developer reset: R clears the whole store at once, the profile forgets what it read, and
/// the first scene loads again, as a fresh start would. Lives on its own object across scene
/// loads; a later copy destroys its own object.
/// </summary>
public sealed class DevStoreReset : Component
{
    /// <summary>Creates the reset's object in the current scene; it survives scene loads.</summary>
    public static DevStoreReset CreateObject(World world) => world.CreateObject(nameof(DevStoreReset)).AddComponent<DevStoreReset>();

    protected override void OnCreated()
    {
        if (World.FindComponents<DevStoreReset>().Any(other => other != this))
        {
            World.Destroy(SceneObject);
            return;
        }

        World.KeepAcrossLoads(SceneObject);
    }

    protected override void OnFrame()
    {
        if (!World.Input.GetKeyDown(Key.R))
            return;
        World.Store.DeleteAll();
        World.Store.Flush();
        BrawnManager.Reset(); // the profile must not keep serving, or writing back, the cleared values
        Log.Warning("开发者重置：已清空全部存档数据 (R)");
        Clock.TimeScale = 1f;
        World.Scenes.Load(0);
    }
}
