/*
 * Inserts into an already ascending list, trying both ends before a binary search.
 */
namespace Common;

/// <summary>Helpers for lists kept in ascending order.</summary>
public static class ListExtensions
{
    public static void AddSorted<T>(this List<T> list, T item) where T : IComparable<T>
    {
        if (list.Count == 0 || list[^1].CompareTo(item) <= 0)
        {
            list.Add(item);
            return;
        }
        if (list[0].CompareTo(item) >= 0)
        {
            list.Insert(0, item);
            return;
        }
        // A miss returns the complement of the insertion index: adding 4 to 1, 3, 5 gives ~2, so 4
        // goes in at index 2.
        var index = list.BinarySearch(item);
        list.Insert(index < 0 ? ~index : index, item);
    }
}
