/*
 * Compares two object graphs by reflection, building a path such as Type.field[2] that names the
 * spot in a failure. Walk handles one pair of values and calls itself for fields, and through
 * WalkArray for elements. Visited objects are not remembered, so a field that leads back to an
 * object above it must be skipped or shared.
 */
using System.Reflection;

namespace Corvex.Tests.Support;

/// <summary>
/// Walks a record and its copy side by side: every value must be equal and no object (record, array,
/// coordinate) may be shared, except the fields named as skipped or shared.
/// </summary>
public static class DeepCopyAssert
{
    public static void EqualAndSharesNothing(object source, object copy, ISet<string> skipped, ISet<string>? shared = null)
    {
        Walk(source, copy, source.GetType().Name, skipped, shared ?? new HashSet<string>(StringComparer.Ordinal));
    }

    private static void Walk(object? source, object? copy, string path, ISet<string> skipped, ISet<string> shared)
    {
        if (source is null || copy is null)
        {
            Assert.True(source is null && copy is null, $"{path}: one side is none, the other is not");
            return;
        }
        Type t = source.GetType();
        // Strings are compared by value only, as sharing an immutable object does no harm.
        if (t.IsPrimitive || source is string)
        {
            Assert.True(source.Equals(copy), $"{path}: copy has {copy}, source {source}");
            return;
        }
        // Enums and structs pass because reflection boxes each side separately; their fields are
        // then compared.
        Assert.False(ReferenceEquals(source, copy), $"{path}: the copy shares the source's object");
        if (source is Array a)
        {
            WalkArray(a, (Array)copy, path, skipped, shared);
            return;
        }
        Assert.Equal(t, copy.GetType());
        // Auto-properties appear here as their compiler-named backing fields, and skipped or
        // shared must use that name.
        foreach (FieldInfo f in t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
        {
            if (skipped.Contains(f.Name))
            {
                continue;
            }
            string fieldPath = path + "." + f.Name;
            // Names match at any depth, whatever the type that holds them. Only reference fields
            // fit here, as two boxed values are never the same object.
            if (shared.Contains(f.Name))
            {
                Assert.True(ReferenceEquals(f.GetValue(source), f.GetValue(copy)), $"{fieldPath}: expected to be shared");
                continue;
            }
            Walk(f.GetValue(source), f.GetValue(copy), fieldPath, skipped, shared);
        }
    }

    private static void WalkArray(Array a, Array b, string path, ISet<string> skipped, ISet<string> shared)
    {
        Assert.True(a.Rank == b.Rank && a.Length == b.Length, $"{path}: the copy's array has another shape");
        if (a.Rank == 1)
        {
            for (int i = 0; i < a.Length; i++)
            {
                Walk(a.GetValue(i), b.GetValue(i), $"{path}[{i}]", skipped, shared);
            }
            return;
        }
        // One-dimensional arrays have returned by now; the two indices below need an array of rank
        // two.
        for (int x = 0; x < a.GetLength(0); x++)
        {
            for (int y = 0; y < a.GetLength(1); y++)
            {
                Walk(a.GetValue(x, y), b.GetValue(x, y), $"{path}[{x},{y}]", skipped, shared);
            }
        }
    }
}
