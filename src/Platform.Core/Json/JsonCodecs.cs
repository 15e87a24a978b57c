/*
 * Finds the codec for a type and keeps it in a process-wide cache. A type not yet cached goes
 * through Create, which tries scalars, enums, arrays, lists and records in that order and throws
 * for the rest. Array and list codecs need an element codec, so Create calls back into For:
 * List<int[]> leads to int[], then to int.
 */
using System.Collections.Concurrent;

namespace Platform.Core;

/// <summary>The codec of each supported type, made once per type.</summary>
internal static class JsonCodecs
{
    private static readonly ConcurrentDictionary<Type, JsonCodec> Cache = new();

    /// <summary>
    /// Only a string directly in a field gets the Field codec; strings in arrays and lists come
    /// through For and get Slot.
    /// </summary>
    public static JsonCodec ForField(Type type) => type == typeof(string) ? StringCodec.Field : For(type);

    /// <summary>
    /// Threads racing on a new type may each run Create, but all receive the one stored codec. A
    /// throwing Create stores nothing.
    /// </summary>
    public static JsonCodec For(Type type) => Cache.GetOrAdd(type, Create);

    public static IRecordCodec ForRecord(Type type) =>
        For(type) as IRecordCodec
        ?? throw new PlainJsonException($"{type.Name} is not a plain record (a class with fields).");

    private static JsonCodec Create(Type type)
    {
        // Must precede the record test, which JsonText would pass as well.
        if (Scalar(type) is { } scalar)
        {
            return scalar;
        }
        if (type.IsEnum)
        {
            return Make(typeof(EnumCodec<>), type);
        }
        if (type.IsSZArray)
        {
            var element = type.GetElementType()!;
            return Make(typeof(ArrayCodec<>), element, For(element));
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            return Make(typeof(ListCodec<>), element, For(element));
        }
        if (IsRecordType(type))
        {
            return Make(typeof(RecordCodec<>), type);
        }
        throw new PlainJsonException($"the type {type} cannot be stored.");
    }

    private static JsonCodec? Scalar(Type type) =>
        type == typeof(bool) ? BoolCodec.Instance
        : type == typeof(int) ? IntCodec.Instance
        : type == typeof(long) ? LongCodec.Instance
        : type == typeof(float) ? FloatCodec.Instance
        : type == typeof(double) ? DoubleCodec.Instance
        : type == typeof(char) ? CharCodec.Instance
        : type == typeof(string) ? StringCodec.Slot
        : type == typeof(JsonText) ? JsonTextCodec.Instance
        : null;

    /// <summary>
    /// Structs and interfaces fail IsClass; an array such as int[,], not taken by the IsSZArray
    /// case, is refused here.
    /// </summary>
    private static bool IsRecordType(Type type) =>
        type.IsClass
        && !type.IsAbstract
        && !type.IsArray
        && !typeof(Delegate).IsAssignableFrom(type)
        && !type.ContainsGenericParameters
        && !IsLibraryType(type);

    private static bool IsLibraryType(Type type) =>
        type.Namespace is { } ns
        && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal)
            || ns == "Microsoft" || ns.StartsWith("Microsoft.", StringComparison.Ordinal));

    /// <summary>
    /// Arguments are matched to a constructor at run time, so a changed codec constructor fails
    /// here and not at compile time.
    /// </summary>
    private static JsonCodec Make(Type generic, Type argument, params object[] constructorArguments) =>
        (JsonCodec)Activator.CreateInstance(generic.MakeGenericType(argument), constructorArguments)!;
}
