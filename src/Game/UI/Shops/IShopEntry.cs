namespace Parkline.Game.UI;

/// <summary>An entry of a shop list: its item id and the controls that follow the item's state.</summary>
public interface IShopEntry
{
    int Id { get; }

    void UpdateState(int state);
}
