using Brambleway.Engine.Drawing;
using Brambleway.Engine.Physics;

namespace Brambleway.Native.Helpers;

public partial class OVEngineHelper
{
    public static bool ScreenPointRaycastClosestPoint(
        Vector3 screenPt, out SolidHit hitInfo, int layerMask, float distance = float.MaxValue, Camera? camera = null)
    {
        hitInfo = default;
        camera ??= Camera.Main;
        return camera.IsAlive()
            && SolidProbe.First(camera.ScreenRay(screenPt.AsVector2()), out hitInfo, distance, layerMask);
    }

    public static bool IsScreenPointHitSceneObject(
        Vector3 screenPt, SceneObject target, Camera? camera, out SolidHit hitInfo, bool rayCastAll = false) =>
        Hits(camera.IsAlive() ? camera.ScreenRay(screenPt.AsVector2()) : null, target, rayCastAll, out hitInfo);

    public static bool IsScreenPointHitSceneObject(Vector3 screenPt, SceneObject target, Camera? camera) =>
        IsScreenPointHitSceneObject(screenPt, target, camera, out _);

    public static bool IsScreenPointHitSceneObject(
        Vector3 screenPt, SceneObject target, Camera? camera, bool rayCastAll) =>
        IsScreenPointHitSceneObject(screenPt, target, camera, out _, rayCastAll);

    public static bool IsScreenPointHitSceneObject(Vector3 screenPt, SceneObject target, bool rayCastAll = false) =>
        IsScreenPointHitSceneObject(screenPt, target, Camera.Main, out _, rayCastAll);

    public static bool IsScreenPointHitSceneObject(
        Vector3 screenPt, SceneObject target, out SolidHit hitInfo, bool rayCastAll = false) =>
        IsScreenPointHitSceneObject(screenPt, target, Camera.Main, out hitInfo, rayCastAll);

    public static bool IsWorldPointHitSceneObject(
        Vector3 worldPoint, SceneObject target, Camera? camera, out SolidHit hitInfo, bool rayCastAll = false) =>
        Hits(camera.IsAlive() ? RayTowards(camera, worldPoint) : null, target, rayCastAll, out hitInfo);

    public static bool IsWorldPointHitSceneObject(Vector3 worldPoint, SceneObject target, Camera? camera) =>
        IsWorldPointHitSceneObject(worldPoint, target, camera, out _);

    public static bool IsWorldPointHitSceneObject(
        Vector3 worldPoint, SceneObject target, Camera? camera, bool rayCastAll) =>
        IsWorldPointHitSceneObject(worldPoint, target, camera, out _, rayCastAll);

    public static bool IsWorldPointHitSceneObject(Vector3 worldPoint, SceneObject target, bool rayCastAll = false) =>
        IsWorldPointHitSceneObject(worldPoint, target, Camera.Main, out _, rayCastAll);

    public static bool IsWorldPointHitSceneObject(
        Vector3 worldPoint, SceneObject target, out SolidHit hitInfo, bool rayCastAll = false) =>
        IsWorldPointHitSceneObject(worldPoint, target, Camera.Main, out hitInfo, rayCastAll);

    public static void DebugDrawBounds(Bounds bounds) => DebugDrawBounds(bounds, Color.White);

    public static void DebugDrawBounds(Bounds bounds, Color color)
    {
        // A corner's three bits say on which side it lies along each axis; an edge joins two that differ in one.
        for (var corner = 0; corner < 8; corner++)
        {
            for (var axis = 1; axis < 8; axis *= 2)
            {
                if ((corner & axis) == 0)
                {
                    DebugLine.Show(Corner(corner), Corner(corner | axis), color);
                }
            }
        }

        Vector3 Corner(int bits) => bounds.Min + bounds.Size * new Vector3(bits & 1, bits >> 1 & 1, bits >> 2);
    }

    private static Ray RayTowards(Camera camera, Vector3 point) =>
        new(camera.Owner.Position, Vector3.Normalize(point - camera.Owner.Position));

    // A single ray stops at the first solid, so whatever stands in front of the target hides it.
    private static bool Hits(Ray? cast, SceneObject target, bool throughAll, out SolidHit hit)
    {
        hit = default;
        if (cast is not { } ray)
        {
            return false;
        }

        if (throughAll)
        {
            hit = SolidProbe.All(ray, layerMask: Layers.TouchableMask).Find(each => each.Solid.Owner == target);
        }
        else
        {
            SolidProbe.First(ray, out hit, layerMask: Layers.TouchableMask);
        }

        if (hit.Solid is null)
        {
            return false;
        }

        DebugLine.Show(ray.Origin, hit.Point, new Color(1, 0, 0, 1), seconds: 1);
        return hit.Solid.Owner == target;
    }
}
