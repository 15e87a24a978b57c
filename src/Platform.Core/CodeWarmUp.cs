using System.Reflection;
using System.Runtime.CompilerServices;

namespace Platform.Core;

/// <summary>
/// Compiles the methods of whole assemblies ahead of their first call, on a background thread, so that the first
/// frame that runs them pays no compilation. Nothing is called: only the methods' code is made, so no game state,
/// random draw or console text is touched.
/// </summary>
/// <remarks>
/// Methods of open generic types and open generic methods are left out (they have no code until instantiated), as
/// are abstract and external ones and delegates (the runtime makes their code). The element accessors of the grids
/// (arrays of two or more dimensions) that fields hold are made too. A method that cannot be compiled ahead is
/// counted and left to its first call.
/// </remarks>
public static class CodeWarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static Task<Outcome>? started;

    /// <summary>What a warm-up did: methods compiled, methods it could not compile, and how long it took.</summary>
    public readonly record struct Outcome(int Compiled, int Failed, TimeSpan Elapsed);

    /// <summary>The warm-up of this process, once <see cref="Start"/> has run; null before.</summary>
    public static Task<Outcome>? Started => Volatile.Read(ref started);

    /// <summary>Starts the process's one warm-up of the assemblies in the background; later calls return the first one.</summary>
    public static Task<Outcome> Start(params Assembly[] assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        // The clock starts when it is first read; a warm-up must not be the first to read it.
        _ = AppClock.SecondsSinceStart;
        var task = new Task<Outcome>(() => Compile(assemblies), TaskCreationOptions.LongRunning);
        if (Interlocked.CompareExchange(ref started, task, null) is { } earlier)
        {
            return earlier;
        }
        task.Start(TaskScheduler.Default);
        return task;
    }

    /// <summary>Compiles every method and constructor with code in the assemblies, on the calling thread.</summary>
    public static Outcome Compile(params Assembly[] assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        int compiled = 0;
        int failed = 0;
        foreach (Assembly assembly in assemblies)
        {
            foreach (Type type in TypesOf(assembly))
            {
                if (type.ContainsGenericParameters || type.IsSubclassOf(typeof(Delegate)))
                {
                    continue;
                }
                foreach (MethodBase method in MethodsOf(type).Concat(GridAccessorsOf(type)))
                {
                    if (method.IsAbstract || method.ContainsGenericParameters
                        || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0
                        || (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
                    {
                        continue;
                    }
                    try
                    {
                        // A virtual method is compiled ahead only once its entry point has been made.
                        _ = method.MethodHandle.GetFunctionPointer();
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                        compiled++;
                    }
                    catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException
                        or TypeLoadException or BadImageFormatException or MissingMethodException or FileNotFoundException)
                    {
                        failed++;
                    }
                }
            }
        }
        return new Outcome(compiled, failed, System.Diagnostics.Stopwatch.GetElapsedTime(start));
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return [.. e.Types.OfType<Type>()];
        }
    }

    /// <summary>The element accessors of the type's fields that are grids (arrays of two or more dimensions).</summary>
    private static IEnumerable<MethodBase> GridAccessorsOf(Type type)
    {
        foreach (FieldInfo field in type.GetFields(Declared))
        {
            if (field.FieldType is { IsArray: true } grid && grid.GetArrayRank() > 1 && !grid.ContainsGenericParameters)
            {
                foreach (string name in (string[])["Get", "Set"])
                {
                    if (grid.GetMethod(name) is { } accessor)
                    {
                        yield return accessor;
                    }
                }
            }
        }
    }

    private static IEnumerable<MethodBase> MethodsOf(Type type)
    {
        foreach (MethodInfo method in type.GetMethods(Declared))
        {
            yield return method;
        }
        foreach (ConstructorInfo constructor in type.GetConstructors(Declared))
        {
            yield return constructor;
        }
    }
}
