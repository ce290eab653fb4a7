using Parkline.Platform.UI;

namespace Parkline.Game.Gameplay;

/// <summary>The HUD's parking ring as a radial UI image: the fill is the image's fill amount, shown is its object's active flag.</summary>
public sealed class ImageParkingRing : IParkingRing
{
    private readonly Image image;

    public ImageParkingRing(Image image)
    {
        this.image = image;
    }

    public float Fill
    {
        get => image.FillAmount;
        set => image.FillAmount = value;
    }

    public bool Shown
    {
        get => image.SceneObject.ActiveSelf;
        set => image.SceneObject.SetActive(value);
    }
}
