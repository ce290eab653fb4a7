using Parkline.Game.State;
using Parkline.Platform.Input;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Lang;

/// <summary>
/// Decides the language once, when the first manager comes to life, and pushes it to every
/// localised text and picture after each scene load. A later copy destroys its own object.
/// </summary>
public partial class LanguageManager : Component
{
    /// <summary>The language every text and picture follows.</summary>
    public static Language mLanguage = Language.Chinese;

    /// <summary>True once a manager has been set up.</summary>
    public static bool isLoad;

    /// <summary>Language forced at start-up (the --lang option); null follows the device.</summary>
    public Language? ForcedLanguage;

    /// <summary>Developer keys: R clears the whole store.</summary>
    public bool DevKeys;

    private Action<Scene>? sceneLoaded;
    private bool inCharge;

    /// <summary>Creates the manager's object in the current scene with the start-up choices; it survives scene loads.</summary>
    public static LanguageManager CreateObject(World world, GameOptions options)
    {
        using (world.Lifecycle.Batch())
        {
            var manager = world.CreateObject("LanguageManager").AddComponent<LanguageManager>();
            manager.ForcedLanguage = options.Language;
            manager.DevKeys = options.Dev;
            return manager;
        }
    }

    /// <summary>Forgets the manager and the language (a new world in tests).</summary>
    public static void Reset()
    {
        isLoad = false;
        mLanguage = Language.Chinese;
    }

    protected override void OnCreated()
    {
        if (isLoad)
        {
            World.Destroy(SceneObject);
            return;
        }

        isLoad = true;
        inCharge = true;
        World.KeepAcrossLoads(SceneObject);
        mLanguage = ForcedLanguage ?? DeviceLanguage.FromEnvironment();
        sceneLoaded = _ => ChangLanguge();
        World.Scenes.SceneLoaded += sceneLoaded;
    }

    protected override void OnDestroyed()
    {
        if (sceneLoaded is not null)
            World.Scenes.SceneLoaded -= sceneLoaded;
    }

    /// <summary>The developer reset: with developer keys on, R clears the whole store at once.</summary>
    protected override void OnFrame()
    {
        if (!inCharge || !DevKeys || !World.Input.GetKeyDown(Key.R))
            return;
        World.Store.DeleteAll();
        World.Store.Flush();
        BrawnManager.Reset(); // the profile must not keep serving, or writing back, the cleared values
        Log.Warning("开发者重置：已清空全部存档数据 (R)");
    }

    /// <summary>Applies the current language to every localised picture, then every localised text, active or not.</summary>
    public void ChangLanguge()
    {
        Log.Info(mLanguage + "=======================");
        foreach (var image in World.FindComponents<LanguageImageComponent>(includeInactive: true))
            image.ChangLanguage(mLanguage);
        foreach (var text in World.FindComponents<LanguageTextComponent>(includeInactive: true))
            text.ChangLanguage(mLanguage);
    }
}
