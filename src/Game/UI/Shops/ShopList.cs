using Parkline.Game.Profile;
using Parkline.Platform.Storage;

namespace Parkline.Game.UI;

/// <summary>
/// The store side of a shop list: one state per item under a key prefix, the id of the item in
/// use under its own key. Every write is flushed at once.
/// </summary>
internal static class ShopList
{
    private static IKeyValueStore Store => World.Current!.Store;

    public static int State(string prefix, int id) => Store.GetInt(ItemKeys.Of(prefix, id), 0);

    public static void Put(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Flush();
    }

    /// <summary>Makes item 0 the free default in use when it has never been stored.</summary>
    public static void GiveDefault(IEnumerable<IShopEntry> entries, string prefix, string inUseKey)
    {
        foreach (var entry in entries)
        {
            if (entry.Id != 0 || State(prefix, 0) != 0)
                continue;
            Store.SetInt(ItemKeys.Of(prefix, 0), 2);
            Put(inUseKey, 0);
        }
    }

    /// <summary>Every entry shows its stored state.</summary>
    public static void Refresh(IEnumerable<IShopEntry> entries, string prefix)
    {
        foreach (var entry in entries)
            entry.UpdateState(State(prefix, entry.Id));
    }

    /// <summary>
    /// Spends <paramref name="price"/> and stores item <paramref name="id"/> as owned, refreshing the
    /// main menu's coins; with too few coins it opens the get-coins screen and changes nothing.
    /// </summary>
    public static bool Buy(string prefix, int id, int price)
    {
        var profile = BrawnManager.Instance;
        if (profile.Coins < price)
        {
            UIManager.Instance.ShowPanel<GetCoinsPanel>();
            return false;
        }

        profile.DelCoins(price);
        Put(ItemKeys.Of(prefix, id), 1);
        UIManager.Instance.GetPanel<MainPanel>()?.ChangeCoins();
        return true;
    }

    /// <summary>Puts item <paramref name="id"/> in use; the one in use before stays owned.</summary>
    public static void Use(IEnumerable<IShopEntry> entries, string prefix, string inUseKey, int id)
    {
        foreach (var entry in entries)
        {
            if (State(prefix, entry.Id) == 2)
                Store.SetInt(ItemKeys.Of(prefix, entry.Id), 1);
        }

        Store.SetInt(ItemKeys.Of(prefix, id), 2);
        Put(inUseKey, id);
        Refresh(entries, prefix);
    }

    /// <summary>The entry at <paramref name="index"/>, or none (logged) when the index is outside the list.</summary>
    public static T? At<T>(T[] entries, int index)
        where T : class
    {
        if (index >= 0 && index < entries.Length)
            return entries[index];
        World.Current?.Log.Warning("商店物品编号超出范围: " + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return null;
    }
}
