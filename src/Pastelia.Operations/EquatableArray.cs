/*
 * Wraps an array so that equality and hashing go item by item, in order, rather than by reference.
 * ToEquatableArray copies a sequence into a new array and wraps it; the operators and both Equals
 * overloads end in one typed comparison.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;

namespace Pastelia.Operations;

/// <summary>
/// An immutable array compared by content, so that models holding lists stay equal across
/// generator runs when the declarations did not change.
/// </summary>
internal readonly struct EquatableArray<T> : IEquatable<EquatableArray<T>>, IReadOnlyList<T>
    where T : IEquatable<T>
{
    /// <summary>
    /// Null in a default value, since a struct can exist without its constructor running; readers
    /// substitute an empty array, so default equals Empty.
    /// </summary>
    private readonly T[]? _items;

    public EquatableArray(T[] items)
    {
        // Kept without a copy: changing the array afterwards would change this value's equality
        // and hash.
        _items = items;
    }

    public static EquatableArray<T> Empty => new(Array.Empty<T>());

    public int Count => _items?.Length ?? 0;

    public T this[int index] => (_items ?? Array.Empty<T>())[index];

    public bool Equals(EquatableArray<T> other)
    {
        var a = _items ?? Array.Empty<T>();
        var b = other._items ?? Array.Empty<T>();
        // Must precede the loop, which indexes b by a's length.
        if (a.Length != b.Length) return false;
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < a.Length; i++)
        {
            if (!comparer.Equals(a[i], b[i])) return false;
        }
        return true;
    }

    public override bool Equals(object? obj) => obj is EquatableArray<T> other && Equals(other);

    public override int GetHashCode()
    {
        unchecked
        {
            // Order counts: integers 1, 2 give (17 * 31 + 1) * 31 + 2 = 16370, while 2, 1 give
            // 16400.
            var hash = 17;
            foreach (var item in _items ?? Array.Empty<T>())
            {
                hash = hash * 31 + (item is null ? 0 : item.GetHashCode());
            }
            return hash;
        }
    }

    public IEnumerator<T> GetEnumerator() => ((IEnumerable<T>)(_items ?? Array.Empty<T>())).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public static bool operator ==(EquatableArray<T> left, EquatableArray<T> right) => left.Equals(right);

    public static bool operator !=(EquatableArray<T> left, EquatableArray<T> right) => !left.Equals(right);
}

internal static class EquatableArray
{
    public static EquatableArray<T> ToEquatableArray<T>(this IEnumerable<T> items)
        where T : IEquatable<T> => new(items.ToArray());
}
