using Parkline.Platform.Runtime;

namespace Parkline.Platform.Cameras;

/// <summary>The enabled cameras on active objects, and which one is the main camera.</summary>
public sealed class CameraSet
{
    private readonly List<Camera> live = [];

    internal CameraSet()
    {
    }

    /// <summary>Live cameras in the order they were enabled.</summary>
    public ListView<Camera> Live => new(live);

    /// <summary>The first live camera on an object tagged "MainCamera", or null.</summary>
    public Camera? Main
    {
        get
        {
            foreach (var c in live)
            {
                if (c.SceneObject.CompareTag(Camera.MainCameraTag))
                    return c;
            }

            return null;
        }
    }

    internal void Add(Camera camera) => Membership.Join(live, camera, ref camera.Listed);

    internal void Remove(Camera camera) => Membership.Leave(live, camera, ref camera.Listed);
}
