using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Corvane.Foundation;

/// <summary>Operations on collections. Misuse is logged, not thrown.</summary>
public static class varek_ExtensionsList
{
    public static int GetCount(this IEnumerable list) => list.Cast<object?>().Count();

    /// <summary>The elements that are of type <typeparamref name="T"/>.</summary>
    public static List<T> ToList<T>(this IEnumerable list) => [.. list.OfType<T>()];

    // These two are not extensions: they would clash with the framework's, which do the same, in every file that logs.
    public static List<T> ToList<T>(IEnumerable<T> list) => [.. list];

    public static T[] ToArray<T>(ICollection<T> list) => [.. list];

    /// <summary>A copy whose elements are widened, boxed or cast to <typeparamref name="R"/>.</summary>
    public static R[] ToArray<T, R>(this T[] list)
    {
        var converted = new R[list.Length];
        Array.Copy(list, converted, list.Length);
        return converted;
    }

    /// <summary>Exchanges two elements.</summary>
    public static void SwapValue<T>(this IList<T> list, int sourceIndex, int destinationIndex)
    {
        if (list.Count < 2)
            return;

        if (sourceIndex == destinationIndex)
        {
            LogService.Log("Exchange error: sourceIndex == destinationIndex");
        }
        else if (list.IsOutOfRange(sourceIndex) || list.IsOutOfRange(destinationIndex))
        {
            LogService.Log(
                $"Exchange error: out of range sourceIndex={sourceIndex} destinationIndex={destinationIndex} Count={list.Count}");
        }
        else
        {
            (list[sourceIndex], list[destinationIndex]) = (list[destinationIndex], list[sourceIndex]);
        }
    }

    public static bool IsNullOrEmpty<K, V>([NotNullWhen(false)] this IDictionary<K, V>? list) => list is not { Count: > 0 };

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this ICollection<T>? list) => list is not { Count: > 0 };

    public static int IndexOf<T>(this T[] list, T find) => Array.IndexOf(list, find);

    /// <summary>The value at a position counted from 1; the default when the list is shorter.</summary>
    public static T? Seek<T>(this LinkedList<T> list, int _idx) => list.ElementAtOrDefault(Math.Max(_idx, 1) - 1);

    /// <summary>The elements' texts, joined by a separator.</summary>
    public static string ToContactString(this ICollection collection, string contactFlag) =>
        string.Join(contactFlag, collection.Cast<object?>());

    /// <summary>The first elements with their indices, four to a line.</summary>
    public static string ToSerializeString<T>(this IList<T> list, int maxLogItemLength = 50) =>
        string.Concat(list.Take(maxLogItemLength).Select((item, index) => $"[{index}]{item}{(index % 4 == 3 ? '\n' : '\t')}"));

    /// <summary>Whether an index misses the list. With a prefix, an empty list is also logged.</summary>
    public static bool IsOutOfRange<T>(this IList<T>? list, int index, string erorrMessagePrefix = "", int maxLogItemLength = 50)
    {
        if (!list.IsNullOrEmpty())
            return index < 0 || index >= list.Count;

        if (!string.IsNullOrEmpty(erorrMessagePrefix))
            LogService.Log($"{erorrMessagePrefix}: list is empty, index={index}");
        return true;
    }

    /// <summary>Whether a key misses the dictionary. With a prefix, an empty dictionary is also logged.</summary>
    public static bool IsOutOfRange<K, V>(
        this IDictionary<K, V>? dic, K? key, string erorrMessagePrefix = "", int maxLogItemLength = 50)
    {
        if (!dic.IsNullOrEmpty())
            return key is null || !dic.ContainsKey(key);

        if (!string.IsNullOrEmpty(erorrMessagePrefix))
            LogService.Log($"{erorrMessagePrefix}: dictionary is empty, key={key}");
        return true;
    }

    /// <summary>Removes the first element that matches.</summary>
    public static void RemoveOne<T>(this IList<T>? list, Predicate<T> match)
    {
        for (var index = 0; index < list?.Count; index++)
        {
            if (match(list[index]))
            {
                list.RemoveAt(index);
                return;
            }
        }
    }
}
