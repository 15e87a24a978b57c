namespace Platform;

/// <summary>
/// A recipe for scene objects: the build action adds components (with their fields set) and children to a
/// fresh object. The creation calls of everything built run once the build is complete.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    internal void BuildInto(SceneObject target) => build(target);
}
