using System.Numerics;
using Parkline.Platform.Physics;

namespace Parkline.Platform.Cameras;

public sealed partial class Camera
{
    /// <summary>
    /// World to camera space (row vectors, v × M): X right, Y up, Z forward, so points in view have
    /// a positive Z equal to their depth. The object's scale is ignored.
    /// </summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>Camera space to clip space for a left-handed view, depth 0 at the near plane and 1 at the far one.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        aspect = aspect > 0f && float.IsFinite(aspect) ? aspect : 1f;
        var near = MathF.Max(NearClip, 1e-4f);
        var far = MathF.Max(FarClip, near + 1e-3f);
        if (Orthographic)
            return Matrix4x4.CreateOrthographicLeftHanded(2f * OrthographicSize * aspect, 2f * OrthographicSize, near, far);
        return Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(Math.Clamp(FieldOfView, 1e-2f, 179f) * (MathF.PI / 180f), aspect, near, far);
    }

    /// <summary>Projection for a window of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public Matrix4x4 ProjectionMatrix(int width, int height) => ProjectionMatrix(Aspect(width, height));

    /// <summary>
    /// Where a world point appears: x and y in pixels (top-left origin, y down), z its depth in
    /// metres in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreen(Vector3 world, int width, int height)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var (halfW, halfH) = HalfExtentsAt(view.Z, width, height);
        var ndcX = halfW != 0f ? view.X / halfW : 0f;
        var ndcY = halfH != 0f ? view.Y / halfH : 0f;
        return new Vector3((ndcX + 1f) * 0.5f * width, (1f - ndcY) * 0.5f * height, view.Z);
    }

    /// <summary>The ray from the near plane through a screen point (pixels, top-left origin, y down).</summary>
    public Ray ScreenPointToRay(Vector2 screen, int width, int height)
    {
        var ndcX = width > 0 ? (2f * screen.X / width) - 1f : 0f;
        var ndcY = height > 0 ? 1f - (2f * screen.Y / height) : 0f;
        var rotation = Transform.Rotation;
        var near = MathF.Max(NearClip, 1e-4f);
        if (Orthographic)
        {
            var (hw, hh) = HalfExtentsAt(near, width, height);
            var local = new Vector3(ndcX * hw, ndcY * hh, near);
            return new Ray(Transform.Position + Vector3.Transform(local, rotation), Transform.Forward);
        }

        var (w1, h1) = HalfExtentsAt(1f, width, height);
        var dir = Vector3.Transform(new Vector3(ndcX * w1, ndcY * h1, 1f), rotation);
        return new Ray(Transform.Position + (dir * near), dir);
    }

    /// <summary>The world point at <paramref name="screen"/>.Z metres in front of the camera under a screen point.</summary>
    public Vector3 ScreenToWorld(Vector3 screen, int width, int height)
    {
        var ndcX = width > 0 ? (2f * screen.X / width) - 1f : 0f;
        var ndcY = height > 0 ? 1f - (2f * screen.Y / height) : 0f;
        var (hw, hh) = HalfExtentsAt(screen.Z, width, height);
        return Transform.Position + Vector3.Transform(new Vector3(ndcX * hw, ndcY * hh, screen.Z), Transform.Rotation);
    }

    /// <summary>Half the visible width and height at a depth in front of the camera.</summary>
    private (float Width, float Height) HalfExtentsAt(float depth, int width, int height)
    {
        var aspect = Aspect(width, height);
        var h = Orthographic ? OrthographicSize : depth * MathF.Tan(Math.Clamp(FieldOfView, 1e-2f, 179f) * (MathF.PI / 360f));
        return (h * aspect, h);
    }

    private static float Aspect(int width, int height) => width > 0 && height > 0 ? (float)width / height : 1f;
}
