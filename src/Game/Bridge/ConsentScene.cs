using Parkline.Game.Audio;
using Parkline.Game.Lang;
using Parkline.Game.Profile;

namespace Parkline.Game.Bridge;

/// <summary>
/// The first scene of the build: the process-wide receiver, audio manager and language manager
/// come to life here, and the consent screen asks for consent, then shows the health notice.
/// </summary>
public static partial class ConsentScene
{
    public const string SceneName = "Consent";

    /// <summary>Adds the scene; call it before any other scene so it takes build position 0.</summary>
    public static void Register(World world, GameOptions options) => world.Scenes.Register(SceneName, w => Build(w, options));

    private static void Build(World world, GameOptions options)
    {
        LanguageManager.CreateObject(world, options.Language);
        if (options.Dev)
            DevStoreReset.CreateObject(world);
        BKMusic.CreateObject(world);
        world.CreateObject("ClientIdeMessage").AddComponent<ClientIdeMessage>();
        var canvas = PanelKit.Canvas(world, "VPP", 100, new Vector2(1920, 1080), 1f);
        var vpp = canvas.SceneObject.AddComponent<VPP>();
        var background = PanelKit.Plate(world, "Background", canvas.Transform, Color.White, Vector2.Zero, Vector2.Zero);
        background.Picture = BridgePictures.Gradient(4, 64, (28, 64, 120), (10, 22, 48), "ConsentBackground");
        background.LayoutRect.Stretch();
        vpp.ppView = BuildConsentView(world, canvas.Transform, vpp);
        BuildHealthNotice(world, canvas.Transform, vpp);
    }

    private static void Press(Action action)
    {
        action();
        BKMusic.Instance?.PlaySound("Sounds/Button");
    }

    private static Text Say(World world, string name, Transform parent, string ch, string en, float size, Color color, Vector2 position, Vector2 box, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var text = PanelKit.Paragraph(world, name, parent, "", size, color, position, box, alignment);
        text.SceneObject.AddComponent(new BilingualText { ch = ch, en = en });
        return text;
    }

    private static Button Choice(World world, string name, Transform parent, string ch, string en, Color color, Vector2 position, Vector2 size, Action action)
    {
        var button = PanelKit.PlainButton(world, name, parent, "", color, position, size, () => Press(action));
        button.SceneObject.GetComponentInChildren<Text>()!.SceneObject.AddComponent(new BilingualText { ch = ch, en = en });
        return button;
    }
}
