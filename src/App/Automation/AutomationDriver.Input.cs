using Parkline.Platform.Scenes;

namespace Parkline.Automation;

public sealed partial class AutomationDriver
{
    private void WriteUiFields(SceneObject obj)
    {
        _ = obj;
    }

    private void Click(AutomationRequest r)
    {
        _ = r;
        throw new AutomationError("click is not available in this build");
    }

    private void Press(AutomationRequest r)
    {
        _ = r;
        throw new AutomationError("press is not available in this build");
    }

    private void Release(AutomationRequest r)
    {
        _ = r;
        throw new AutomationError("release is not available in this build");
    }

    private void Key(AutomationRequest r)
    {
        _ = r;
        throw new AutomationError("key is not available in this build");
    }

    private void BeforeFrame()
    {
    }

    private void AfterFrame()
    {
    }
}
