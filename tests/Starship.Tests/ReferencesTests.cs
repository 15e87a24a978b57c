/*
 * Reads the references recorded in the assembly that holds GameState, drops the platform's own
 * names and sorts the rest, so one more library breaks the exact match.
 */
using System.Reflection;
using starship;

namespace Starship.Tests;

public class ReferencesTests
{
    [Fact]
    public void The_bridge_references_only_the_engine_and_the_platform_core()
    {
        AssemblyName[] references = typeof(GameState).Assembly.GetReferencedAssemblies();
        string[] own = [.. references.Select(r => r.Name!).Where(n => !n.StartsWith("System", StringComparison.Ordinal)
            && n != "netstandard" && n != "mscorlib").Order(StringComparer.Ordinal)];
        Assert.Equal(["Corvex", "Platform.Core"], own);
    }
}
