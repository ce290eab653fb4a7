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

    // Forgotten by every new world (see ProcessWide).
    static LanguageManager() => ProcessWide.Register(nameof(LanguageManager), Reset);

    /// <summary>Language forced at start-up (the --lang option); null follows the device.</summary>
    public Language? ForcedLanguage;

    private Action<Scene>? sceneLoaded;

    /// <summary>Creates the manager's object in the current scene, with the language forced at start-up if any; it survives scene loads.</summary>
    public static LanguageManager CreateObject(World world, Language? forcedLanguage)
    {
        using (world.Lifecycle.Batch())
        {
            var manager = world.CreateObject("LanguageManager").AddComponent<LanguageManager>();
            manager.ForcedLanguage = forcedLanguage;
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
