/*
 * Uses reflection to test code that copies or stores records field by field. Filled gives the
 * fields recognisable values, and Differences then names those that did not survive, so a newly
 * added field is covered without editing a test.
 */
using System.Reflection;
using corvex;

namespace Starship.Tests.Support;

/// <summary>Sets every scalar instance field of a flat record (public or not) to a distinct non-default value.</summary>
public static class DistinctFields
{
    private const BindingFlags AllInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static T Filled<T>(T record)
        where T : class
    {
        int counter = 1;
        foreach (FieldInfo field in Fields(typeof(T)))
        {
            // The counter advances for each field whatever its type, so the first two fields, if
            // ints, get 101 and 102. A bool can only differ from its default, not from another
            // bool.
            field.SetValue(record, next(field.FieldType, counter++));
        }
        return record;
    }

    /// <summary>
    /// Readonly fields are left out, and sorting by metadata token gives a stable order, which
    /// reflection itself does not promise.
    /// </summary>
    public static IEnumerable<FieldInfo> Fields(Type type) =>
        type.GetFields(AllInstance).Where(f => !f.IsInitOnly).OrderBy(f => f.MetadataToken);

    /// <summary>The fields whose values differ between the two records; coordinates compare by value.</summary>
    public static List<string> Differences<T>(T a, T b)
        where T : class =>
        [.. Fields(typeof(T)).Where(f => !Equal(f.GetValue(a), f.GetValue(b))).Select(f => f.Name)];

    private static bool Equal(object? x, object? y) =>
        x is Coord cx && y is Coord cy ? cx.x == cy.x && cx.y == cy.y : Equals(x, y);

    private static object next(Type type, int n) => type switch
    {
        _ when type == typeof(bool) => true,
        _ when type == typeof(int) => n + 100,
        _ when type == typeof(long) => n + 1000L,
        _ when type == typeof(string) => "text " + n,
        _ when type == typeof(DateTime) => new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Local).AddDays(n),
        _ when type == typeof(Coord) => new Coord(n, n + 1),
        _ => throw new ArgumentException("No distinct value for a field of type " + type),
    };
}
