/*
 * Supplies a minimal panel for tests of the panel life cycle. Register stores a template delegate
 * that builds a root, a form and two buttons, then attaches a new TestPanel, so InitCount starts
 * at zero for each panel built.
 */
using Parkline.Game.Content.UI;
using Parkline.Game.UI;
using Parkline.Game.UI.Templates;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.UI;

/// <summary>A panel that counts its set-ups, with two listed buttons, for the panel life cycle.</summary>
internal sealed class TestPanel : BasePanel
{
    public int InitCount { get; private set; }

    public override void Init() => InitCount++;

    /// <summary>Registers "UI/TestPanel"; the buttons pop in when <paramref name="popIn"/>.</summary>
    public static void Register(World world, bool popIn = false) => UiTemplates.Register(world, nameof(TestPanel), w =>
    {
        var (root, form) = PanelKit.Root(w, nameof(TestPanel));
        // The fields are set before the component is added to the root, so the panel is complete
        // when it is attached.
        var panel = new TestPanel { formTransForm = form, OpenButtnAnime = popIn, fadeTime = 0.5f };
        var a = PanelKit.Button(w, "aBtn", form.Transform, new System.Numerics.Vector2(-300f, 0f), new System.Numerics.Vector2(360f, 120f), ButtonStyle.Green, "甲", "A");
        var b = PanelKit.Button(w, "bBtn", form.Transform, new System.Numerics.Vector2(300f, 0f), new System.Numerics.Vector2(360f, 120f), ButtonStyle.Blue, "乙", "B");
        // Both buttons go into the inherited list as scene objects, in the order aBtn, bBtn.
        panel.buttons.Add(a.SceneObject);
        panel.buttons.Add(b.SceneObject);
        root.AddComponent(panel);
        return root;
    });

    /// <summary>
    /// Looks the button up under the form, so the name must be aBtn or bBtn.
    /// </summary>
    public SceneObject Button(string name) => formTransForm!.Transform.Find(name)!.SceneObject;
}
