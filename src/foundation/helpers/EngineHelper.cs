namespace Brambleway.Foundation.Helpers;

/// <summary>Static helpers for scene objects, plane geometry, numbers and colours.</summary>
public partial class EngineHelper : Component
{
    public static SceneObject? FindSceneObjectByName(SceneObject? parent, string name) =>
        parent?.Children.FirstOrDefault(child => child.Name == name);

    /// <summary>Looks at all direct children first, then through each child's subtree in turn.</summary>
    public static SceneObject? FindSceneObjectByNameInAllChildren(SceneObject? parent, string name) =>
        FindSceneObjectByName(parent, name)
        ?? parent?.Children
            .Select(child => FindSceneObjectByNameInAllChildren(child, name))
            .FirstOrDefault(found => found is not null);

    public static T? FindComponent<T>(SceneObject? go, string name) where T : class =>
        FindSceneObjectByNameInAllChildren(go, name)?.Get<T>();

    /// <summary>A copy of the template at that path; null when the resource there is of another kind.</summary>
    public static SceneObject? InstantiateTemplate(string path, SceneObject? parent = null) =>
        LoadTemplate(path)?.Create(parent);

    public static SceneObject? InstantiateTemplate(
        string path, Vector3 pos, Quaternion rotation, SceneObject? parent) =>
        LoadTemplate(path)?.Create(parent, copy => (copy.Position, copy.Rotation) = (pos, rotation));

    public static SceneObject? InstantiateDump(string path, SceneObject? parent) => InstantiateTemplate(path, parent);

    /// <summary>Hangs the child under the parent, right on it, and answers the child.</summary>
    public static SceneObject AddChild(SceneObject parent, SceneObject child, bool layerFollowParent)
    {
        if (layerFollowParent)
        {
            child.Layer = parent.Layer;
        }

        child.SetParent(parent);
        child.LocalScale = Vector3.One;
        child.LocalRotation = Quaternion.Identity;
        child.LocalPosition = Vector3.Zero;
        return child;
    }

    /// <summary>The mask of the named layers; a name that is no layer adds nothing.</summary>
    public static int CalcLayer(params string[] layers) =>
        layers.Select(Layers.FromName).Where(layer => layer >= 0).Aggregate(0, (mask, layer) => mask | 1 << layer);

    private static Template? LoadTemplate(string path) =>
        Resources.Library.Files.Any(file => path.Equals(file.Path, StringComparison.OrdinalIgnoreCase))
            ? Resources.Load<Template>(path)
            : Resources.Require<Template>(path);
}
