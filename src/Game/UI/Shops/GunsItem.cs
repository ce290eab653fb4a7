namespace Parkline.Game.UI;

/// <summary>One gun model of the gun shop, with its names, price and five stats (0 to 1).</summary>
public sealed class GunsItem : Component
{
    public int id;
    public string name = "";
    public string nameCh = "";
    public int price;
    public int state;
    public float Damage;
    public float Accuracy;
    public float FireRate;
    public float Portablity;
    public float Bullets;
}
