using System.Reflection;

namespace Zorvane.Tests.Support;

/// <summary>A view that passes every call on to the real one, except that one operation fails once, as a bug would.</summary>
public class FaultyView<T> : DispatchProxy where T : class
{
    private T real = null!;
    private string failing = "";
    private bool failed;

    public static T Wrap(T real, string failingOperation)
    {
        T proxy = Create<T, FaultyView<T>>();
        var view = (FaultyView<T>)(object)proxy;
        view.real = real;
        view.failing = failingOperation;
        return proxy;
    }

    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(method);
        if (!failed && method.Name == failing)
        {
            failed = true;
            throw new InvalidOperationException("a fault in " + typeof(T).Name + "." + failing);
        }
        try
        {
            return method.Invoke(real, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            throw e.InnerException;
        }
    }
}
