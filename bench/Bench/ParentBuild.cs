using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.Loader;

namespace Bench;

/// <summary>
/// The build of an earlier commit, loaded beside this build in a load context of its own, so that a benchmark
/// measures today's code path and the earlier one in the same run. The folder named by BENCH_BASELINE holds that
/// build's Corvex, Platform.Core, Starship and Soak assemblies, for example:
/// <code>
/// git archive PARENT | tar -x -C /tmp/parent
/// dotnet build /tmp/parent/tools/Soak -c Release -o /tmp/parent/out
/// dotnet build /tmp/parent/src/Starship -c Release -o /tmp/parent/out
/// BENCH_BASELINE=/tmp/parent/out dotnet run --project bench/Bench -c Release -- --filter '*Soak*'
/// </code>
/// Each context has its own static state (the shared console, the generator, the clock), so the two builds do not meet.
/// </summary>
internal sealed class ParentBuild : AssemblyLoadContext
{
    public const string FolderVariable = "BENCH_BASELINE";

    private readonly string folder;

    private ParentBuild(string folder)
        : base("parent build", isCollectible: false)
    {
        this.folder = folder;
    }

    public static ParentBuild Load()
    {
        string folder = Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } f
            ? f
            : throw new InvalidOperationException(FolderVariable + " names no folder with the parent commit's build.");
        return new ParentBuild(Path.GetFullPath(folder));
    }

    /// <summary>The named type of the parent build's assembly.</summary>
    public Type TypeOf(string assembly, string type) =>
        LoadFromAssemblyName(new AssemblyName(assembly)).GetType(type, throwOnError: true)!;

    /// <summary>A compiled call of target.method(arguments), the arguments taken as constants.</summary>
    public static Func<object?> Call(object? target, Type type, string method, params object?[] arguments)
    {
        MethodInfo info = type.GetMethods().Single(m => m.Name == method && Accepts(m.GetParameters(), arguments));
        Expression[] args = [.. info.GetParameters().Select((p, i) => (Expression)Expression.Constant(arguments[i], p.ParameterType))];
        Expression call = Expression.Call(info.IsStatic ? null : Expression.Constant(target), info, args);
        Expression body = info.ReturnType == typeof(void)
            ? Expression.Block(call, Expression.Constant(null))
            : Expression.Convert(call, typeof(object));
        return Expression.Lambda<Func<object?>>(body).Compile();
    }

    private static bool Accepts(ParameterInfo[] parameters, object?[] arguments) =>
        parameters.Length == arguments.Length
        && parameters.Select((p, i) => arguments[i] is { } a ? p.ParameterType.IsInstanceOfType(a) : !p.ParameterType.IsValueType).All(ok => ok);

    protected override Assembly? Load(AssemblyName assemblyName)
    {
        string path = Path.Combine(folder, assemblyName.Name + ".dll");
        return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
    }
}
