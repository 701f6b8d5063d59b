namespace Slipangle.Engine.Graphics;

/// <summary>
/// Sorts a span with a comparer passed by value. The library's span sort boxes a struct comparer, which would cost an
/// allocation per list per frame. Quicksort with a middle-of-three pivot, insertion sort for short runs: draw lists
/// change little from frame to frame, and nearly sorted input is this sort's best case.
/// </summary>
internal static class StructSort
{
    private const int ShortRun = 16;

    public static void Sort<T, TComparer>(Span<T> items, TComparer comparer) where TComparer : struct, IComparer<T>
    {
        while (items.Length > ShortRun)
        {
            int split = Partition(items, comparer);
            // Recurse into the smaller side and loop on the larger, so the stack stays shallow.
            if (split < items.Length - split)
            {
                Sort(items[..split], comparer);
                items = items[split..];
            }
            else
            {
                Sort(items[split..], comparer);
                items = items[..split];
            }
        }
        InsertionSort(items, comparer);
    }

    private static int Partition<T, TComparer>(Span<T> items, TComparer comparer) where TComparer : IComparer<T>
    {
        int last = items.Length - 1, middle = last / 2;
        if (comparer.Compare(items[middle], items[0]) < 0)
            (items[middle], items[0]) = (items[0], items[middle]);
        if (comparer.Compare(items[last], items[0]) < 0)
            (items[last], items[0]) = (items[0], items[last]);
        if (comparer.Compare(items[last], items[middle]) < 0)
            (items[last], items[middle]) = (items[middle], items[last]);
        var pivot = items[middle];
        int i = 0, j = last;
        while (true)
        {
            while (comparer.Compare(items[i], pivot) < 0)
                i++;
            while (comparer.Compare(pivot, items[j]) < 0)
                j--;
            if (i >= j)
                return j + 1;
            (items[i], items[j]) = (items[j], items[i]);
            i++;
            j--;
        }
    }

    private static void InsertionSort<T, TComparer>(Span<T> items, TComparer comparer) where TComparer : IComparer<T>
    {
        for (int i = 1; i < items.Length; i++)
        {
            var item = items[i];
            int j = i - 1;
            while (j >= 0 && comparer.Compare(item, items[j]) < 0)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
