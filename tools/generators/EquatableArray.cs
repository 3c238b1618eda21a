/*
 * Wraps an immutable array so that equality and hash code come from its strings in order, where
 * the array's own equality compares only the underlying reference.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;

namespace Brindlemoor.Generators;

/// <summary>A list of texts that compares by its contents, which the compiler's caching of a generator's steps needs.</summary>
internal readonly struct EquatableArray(ImmutableArray<string> items) : IEquatable<EquatableArray>, IEnumerable<string>
{
    /// <summary>
    /// SequenceEqual and Length would throw on a default array, so the constructor swaps it for an
    /// empty one.
    /// </summary>
    private readonly ImmutableArray<string> items = items.IsDefault ? ImmutableArray<string>.Empty : items;

    public int Length => items.Length;

    public static implicit operator EquatableArray(ImmutableArray<string> items) => new(items);

    public bool Equals(EquatableArray other) => items.SequenceEqual(other.items);

    public override bool Equals(object? obj) => obj is EquatableArray other && Equals(other);

    /// <summary>
    /// Equal lists must hash alike; multiplying by 31 makes the order count, and an empty list
    /// gives 17.
    /// </summary>
    public override int GetHashCode() => items.Aggregate(17, (hash, item) => (hash * 31) + item.GetHashCode());

    public IEnumerator<string> GetEnumerator() => ((IEnumerable<string>)items).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
