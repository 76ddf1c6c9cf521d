/*
 * Creates, finds, moves and clears scene objects. The methods share no state and need no order of
 * calls; the look-ups answer null when nothing matches, so callers must check.
 */
namespace Brambleway.Game.Framework;

public static partial class CommonHelper
{
    /// <summary>
    /// Places the effect at the parent's own origin, while the overload with pos sets Position
    /// instead.
    /// </summary>
    public static SceneObject PlayEffect(Template template, SceneObject? parent) =>
        template.Create(parent, effect => effect.LocalPosition = Vector3.Zero);

    public static SceneObject PlayEffect(Template template, Vector3 pos, SceneObject? parent) =>
        template.Create(parent, effect => effect.Position = pos);

    /// <summary>Destroys the children at once.</summary>
    public static void ClearEditData(SceneObject node)
    {
        // Loops over a copy, because destroying a child changes the list being walked.
        foreach (var child in node.Children.ToArray())
        {
            child.DestroyNow();
        }
    }

    public static void AdjustNodeChildPos(SceneObject node, Vector3 posOffest)
    {
        foreach (var child in node.Children)
        {
            child.Position += posOffest;
        }
    }

    public static void SetObjLayer(SceneObject obj, int layer)
    {
        foreach (var part in obj.Walk())
        {
            part.Layer = layer;
        }
    }

    /// <summary>The first object of that name anywhere below the parent, depth first.</summary>
    public static SceneObject? FindByName(SceneObject parent, string name) =>
        parent.Walk(includeInactive: true).Skip(1).FirstOrDefault(part => part.Name == name);

    public static SceneObject? GetTemplateNode() => Scenes.FindTagged("PrefabNode");

    /// <summary>
    /// Null both when no object has the tag and when the tagged one lacks the component.
    /// </summary>
    public static T? GetNpcComponent<T>()
        where T : class => Scenes.FindTagged("NPC")?.Get<T>();
}
