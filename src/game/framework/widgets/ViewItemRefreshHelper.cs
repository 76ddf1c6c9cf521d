namespace Brambleway.Game.Framework.Widgets;

/// <summary>Keeps a list of entries in step with a list of data.</summary>
public static class ViewItemRefreshHelper
{
    /// <summary>Refreshes the entries that have data, hides the rest, and asks for any that are missing.</summary>
    /// <param name="generateFunc">Makes an entry and appends it to <paramref name="itemList"/>.</param>
    public static void RefreshItem<T, K>(
        List<T> itemList, List<K> list, Action<K> generateFunc, Action<T, K> refreshFunc)
        where T : IBaseItem
    {
        for (var i = 0; i < Math.Max(itemList.Count, list.Count); i++)
        {
            if (i >= list.Count)
            {
                itemList[i].Hide();
            }
            else if (i < itemList.Count)
            {
                refreshFunc(itemList[i], list[i]);
            }
            else
            {
                generateFunc(list[i]);
            }
        }
    }
}
