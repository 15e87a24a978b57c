/*
 * Reads the references compiled into the application assembly, which must name Platform and must
 * not name Raylib-cs.
 */
using System.Reflection;

namespace Zorvane.Tests.Architecture;

public class ReferencesTests
{
    [Fact]
    public void Only_the_platform_layer_reaches_raylib()
    {
        Assembly app = typeof(global::Zorvane.Gui.ZorvaneApp).Assembly;
        string[] references = [.. app.GetReferencedAssemblies().Select(r => r.Name!)];
        Assert.DoesNotContain("Raylib-cs", references);
        Assert.Contains("Platform", references);
    }
}
