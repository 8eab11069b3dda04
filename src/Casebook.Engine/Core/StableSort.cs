namespace Casebook.Engine;

/// <summary>An insertion sort that keeps equal items in order; cheap for the short, nearly sorted lists of a frame.</summary>
internal static class StableSort
{
    public static void InsertionSort<T, TKey>(List<T> list, Func<T, TKey> key) where TKey : IComparable<TKey>
    {
        for (int i = 1; i < list.Count; i++)
        {
            var x = list[i];
            var k = key(x);
            int j = i - 1;
            while (j >= 0 && key(list[j]).CompareTo(k) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = x;
        }
    }
}
