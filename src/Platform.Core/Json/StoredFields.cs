using System.Reflection;

namespace Platform.Core;

/// <summary>
/// Which fields of a record are stored: public instance fields and non-public ones marked [Stored], in
/// declaration order with base class fields first; never [NotStored] fields, two-dimensional arrays or dates.
/// </summary>
internal static class StoredFields
{
    private const BindingFlags DeclaredInstanceFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static IEnumerable<FieldInfo> Of(Type recordType)
    {
        var levels = new Stack<Type>();
        for (var level = recordType; level is not null && level != typeof(object); level = level.BaseType)
        {
            levels.Push(level);
        }
        foreach (var level in levels)
        {
            // Metadata order is declaration order.
            foreach (var field in level.GetFields(DeclaredInstanceFields).OrderBy(f => f.MetadataToken))
            {
                if (IsStored(field))
                {
                    yield return field;
                }
            }
        }
    }

    private static bool IsStored(FieldInfo field)
    {
        bool marked = field.IsPublic ? !field.IsDefined(typeof(NotStoredAttribute)) : field.IsDefined(typeof(StoredAttribute));
        if (!marked || field.IsDefined(typeof(NotStoredAttribute)))
        {
            return false;
        }
        var type = field.FieldType;
        return !(type.IsArray && type.GetArrayRank() > 1) && type != typeof(DateTime);
    }
}
