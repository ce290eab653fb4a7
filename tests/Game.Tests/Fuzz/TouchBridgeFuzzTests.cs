/*
 * Sends mutated touch messages straight to the four handlers of the web touch bridge and checks
 * that none throws and that no stored touch has a NaN or infinite position. The bridge depends on
 * static state, so the test turns WebPlayerBuild on before adding the component, and Dispose puts
 * both statics back for later tests.
 */
using Parkline.Game.Input.Web;
using Parkline.Game.Tests.Input;
using Parkline.Platform.UI;
using Parkline.Tests.Shared;

namespace Parkline.Game.Tests.Fuzz;

public sealed class TouchBridgeFuzzTests : IDisposable
{
    private static readonly string[] Seeds = ["3,120.5,88,1735000000000", "0,0,0,0", "7,1919,1079,1", "-1,5,5,5", "2147483647,1e9,-1e9,9223372036854775807", "a,b,c,d", ""];

    public void Dispose()
    {
        VTWebGLTouchInputOverride.WebPlayerBuild = false;
        VTWebGLTouchInputOverride._instance = null;
    }

    [Fact]
    public void Hostile_page_messages_never_escape_and_every_touch_stays_finite()
    {
        VTWebGLTouchInputOverride.WebPlayerBuild = true;
        var f = new InputFixture();
        var host = f.World.CreateObject("UiInput");
        host.AddComponent<PointerRouting>();
        var bridge = host.AddComponent<VTWebGLTouchInputOverride>();
        f.Frame();
        // "1e39" is above the float limit of about 3.4e38, so it reads as a valid number yet
        // becomes infinity as a float.
        var mutator = new Mutator(new Random(61), Seeds, [",", "-", ".", "e", "NaN", "Infinity", "1e39", " ", "0", "9", "\u0000", "中"]);
        Action<string>[] messages = [bridge.OnWebGLTouchStart, bridge.OnWebGLTouchMove, bridge.OnWebGLTouchEnd, bridge.OnWebGLTouchCancel];
        var random = new Random(62);
        var inputs = Mutator.Inputs(4000);
        for (var i = 0; i < inputs; i++)
        {
            var message = messages[random.Next(messages.Length)];
            var payload = mutator.Next();
            var e = Record.Exception(() => message(payload));
            Assert.True(e is null, "'" + payload + "' escaped with " + e);
            // Frames run only after inputs 0, 8, 16 and so on, so several messages pile up between
            // two frames.
            if (i % 8 == 0)
                f.Frame();
            for (var t = 0; t < bridge.touchCount; t++)
            {
                var p = bridge.GetTouch(t).position;
                Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y), "touch at " + p + " after '" + payload + "'");
            }
        }
    }
}
