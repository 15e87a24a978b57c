/*
 * Guards the layering of the projects by reading the references recorded in the compiled
 * assemblies, so a forbidden dependency fails here once code uses it.
 */
using System.Reflection;
using corvex;

namespace Corvex.Tests.Architecture;

public class ReferencesTests
{
    /// <summary>
    /// Framework assemblies are dropped, and the ordinal sort keeps the comparison independent of
    /// metadata order.
    /// </summary>
    private static string[] OwnReferences(Assembly assembly) =>
        [.. assembly.GetReferencedAssemblies().Select(r => r.Name!)
            .Where(n => !n.StartsWith("System", StringComparison.Ordinal) && n != "netstandard" && n != "mscorlib")
            .Order(StringComparer.Ordinal)];

    [Fact]
    public void The_engine_references_only_the_platform_core()
    {
        Assert.Equal(["Platform.Core"], OwnReferences(typeof(Cvx).Assembly));
    }

    [Fact]
    public void The_platform_core_references_nothing_of_the_project()
    {
        Assert.Empty(OwnReferences(typeof(Platform.Core.GlobalRandom).Assembly));
    }
}
