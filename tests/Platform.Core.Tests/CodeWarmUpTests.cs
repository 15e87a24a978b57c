/*
 * Checks that CodeWarmUp compiles an assembly's methods ahead of their first call, and that the
 * process-wide warm-up starts once. WarmedCode and DerivedWarmedCode are the sample code: the
 * first test warms their assembly, runs Exercise, and compares the runtime's count of compiled
 * methods before and after.
 */
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Platform.Core.Tests;

public sealed class CodeWarmUpTests
{
    [Fact]
    public void After_the_warm_up_the_first_calls_compile_nothing()
    {
        // Objects made before the warm-up, as the app's screens and engine are made while it runs.
        GC.KeepAlive(new DerivedWarmedCode());
        CodeWarmUp.Outcome outcome = CodeWarmUp.Compile(typeof(WarmedCode).Assembly);
        Assert.Equal(0, outcome.Failed);

        // Counts this thread only, so compiling done by tests on other threads does not disturb
        // the difference. The second reading comes before the assertions, which might compile
        // methods of their own.
        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        int result = WarmedCode.Exercise();
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(0, compiled);
        Assert.Equal(WarmedCode.ExpectedResult, result);
    }

    [Fact]
    public async Task The_process_warm_up_starts_once()
    {
        Task<CodeWarmUp.Outcome> first = CodeWarmUp.Start(typeof(WarmedCode).Assembly);
        // A different assembly is passed on purpose: the second call must still hand back the task
        // of the first.
        Task<CodeWarmUp.Outcome> second = CodeWarmUp.Start(typeof(GlobalRandom).Assembly);

        Assert.Same(first, second);
        Assert.Same(first, CodeWarmUp.Started);
        Assert.Equal(0, (await first).Failed);
    }
}

/// <summary>Code that no other test runs: a constructor, a virtual and an overriding method, a static one, a grid and an interface call.</summary>
internal class WarmedCode : IComparable<WarmedCode>
{
    /// <summary>
    /// Sum(3) gives 1 + 2 + 3 = 6, the grid cell 7, Twice(6) 12, and CompareTo 1 because the two
    /// objects differ in type.
    /// </summary>
    public const int ExpectedResult = 6 + 7 + 12 + 1;

    private readonly int[,] grid = new int[3, 3];

    /// <summary>
    /// Inlining is forbidden on the sample methods so that each one is compiled by itself; an
    /// inlined method would not show up in the count.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static int Exercise()
    {
        WarmedCode code = new DerivedWarmedCode();
        code.grid[1, 2] = 7;
        return code.Sum(3) + code.grid[1, 2] + Twice(6) + code.CompareTo(new WarmedCode());
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public virtual int Sum(int n)
    {
        int sum = 0;
        for (int i = 1; i <= n; i++)
        {
            sum += i;
        }
        return sum;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public int CompareTo(WarmedCode? other) => other is null ? 1 : GetType() == other.GetType() ? 0 : 1;

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Twice(int n) => n * 2;
}

internal sealed class DerivedWarmedCode : WarmedCode
{
    /// <summary>
    /// Calls the base method, so one virtual call from Exercise needs both bodies compiled.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public override int Sum(int n) => base.Sum(n);
}
