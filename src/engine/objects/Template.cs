namespace Brambleway.Engine.Objects;

/// <summary>A recipe for an object with its components and children, read from YAML or given as code.</summary>
/// <param name="name">The template's name, which is also that of its copies unless they name themselves.</param>
/// <param name="build">Fills a new, empty object. Nothing wakes until it has returned.</param>
public sealed class Template(string name, Action<SceneObject> build) : IResource<Template>
{
    public static IReadOnlyList<string> Extensions { get; } = [".yaml"];

    public string Name => name;

    public static Template Load(ResourceFile file) =>
        FromData(Path.GetFileName(file.Path), file.ReadData(), file.Library);

    /// <summary>A template from data in the format of template files, with its resources in that library.</summary>
    public static Template FromData(string name, DataNode data, ResourceLibrary library)
    {
        var expanded = Pieces.Expand(data, library);
        return new Template(name, root => new ObjectBuilder(root, library).Build(expanded));
    }

    /// <summary>
    /// Makes a copy as the last child of the parent. It wakes inside this call, after <paramref name="prepare"/>.
    /// </summary>
    public SceneObject Create(SceneObject? parent = null, Action<SceneObject>? prepare = null)
    {
        SceneObject copy = null!;
        Scenes.Assemble(() =>
        {
            copy = new SceneObject(name, parent);
            build(copy);
            prepare?.Invoke(copy);
        });
        return copy;
    }

    public override string ToString() => name;
}
