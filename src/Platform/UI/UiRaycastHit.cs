using Parkline.Platform.Scenes;

namespace Parkline.Platform.UI;

/// <summary>A graphic under a screen point; hits come top-most first.</summary>
public readonly record struct UiRaycastHit(SceneObject SceneObject, UiGraphic Graphic, Canvas? Canvas, int Depth);
