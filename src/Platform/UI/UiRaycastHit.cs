using Parkline.Platform.Scenes;

namespace Parkline.Platform.UI;

/// <summary>A graphic under a screen point; hits come top-most first and <see cref="Depth"/> counts from 0 at the top.</summary>
public readonly record struct UiRaycastHit(SceneObject SceneObject, UiGraphic Graphic, Canvas? Canvas, int Depth);
