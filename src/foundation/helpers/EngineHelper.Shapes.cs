using Brambleway.Engine.Drawing;
using Brambleway.Engine.Physics;

namespace Brambleway.Foundation.Helpers;

public partial class EngineHelper
{
    /// <summary>The box around the meshes of a tree's active objects; one without a mesh counts as a point.</summary>
    public static Bounds CalcSceneObjectBoundsInWorld(SceneObject go) => go.IsActiveInScene
        ? go.Walk().Select(OwnBounds).Aggregate((box, next) => box.Including(next))
        : default;

    /// <summary>Moves every active object in the tree that draws something to the layer.</summary>
    public static void SetAllRenderersLayer(SceneObject go, string layerName)
    {
        var layer = Layers.FromName(layerName);
        if (layer < 0)
        {
            Log.Error($"There is no layer named '{layerName}'.");
            return;
        }

        foreach (var renderer in Renderers(go, includeInactive: false))
        {
            renderer.Owner.Layer = layer;
        }
    }

    /// <summary>Gives the shading to everything in the tree that draws, active or not.</summary>
    public static void SetShader(SceneObject go, Shading shader)
    {
        foreach (var renderer in Renderers(go, includeInactive: true))
        {
            renderer.Material.Shading = shader;
        }
    }

    /// <summary>Replaces the mesh colliders of the tree's active objects with a single one on the target.</summary>
    public static SolidMesh CombineMeshCollidersToTarget(SceneObject target, bool destroyRigidbody)
    {
        Matrix4x4.Invert(target.LocalToWorld, out var worldToTarget);
        var colliders = target.GetAllInChildren<SolidMesh>();
        var combined = new Mesh();
        combined.Combine(
            from collider in colliders
            where collider.Mesh is not null
            select (collider.Mesh!, collider.Owner.LocalToWorld * worldToTarget));
        foreach (var collider in colliders)
        {
            collider.Destroy();
            if (destroyRigidbody)
            {
                collider.Get<Body>()?.Destroy();
            }
        }

        return target.Add(new SolidMesh { Mesh = combined });
    }

    private static IEnumerable<Drawable> Renderers(SceneObject root, bool includeInactive) =>
        root.GetAllInChildren<Drawable>(includeInactive).Where(drawable => drawable is not DrawGroup);

    private static Bounds OwnBounds(SceneObject go)
    {
        if (go.Get<MeshHolder>()?.Mesh is { } mesh)
        {
            mesh.RecomputeBounds();
            return mesh.Bounds.Transformed(go.LocalToWorld);
        }

        return go.Get<FigureExtent>() is { Bone: { IsDestroyed: false } bone } skin
            ? skin.Box.Transformed(bone.LocalToWorld)
            : new Bounds(go.Position, Vector3.Zero);
    }
}
