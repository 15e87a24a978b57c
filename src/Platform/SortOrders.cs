namespace Platform;

internal static class SortOrders
{
    /// <summary>
    /// Sorts by ascending sort order with an insertion sort: stable, allocation-free and linear on the usual
    /// already-sorted list.
    /// </summary>
    public static void SortStable<T>(List<T> items, Func<T, int> sortOrder)
    {
        for (int i = 1; i < items.Count; i++)
        {
            var item = items[i];
            int key = sortOrder(item);
            int j = i - 1;
            while (j >= 0 && sortOrder(items[j]) > key)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
