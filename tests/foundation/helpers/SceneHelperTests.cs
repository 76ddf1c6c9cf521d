/*
 * Builds small trees of scene objects and checks what the helpers find, place, measure or change
 * in them. Each test makes its own tree, calls a helper and compares the result with numbers
 * worked out by hand. The Host inherited from FoundationTest supplies resources by file name and
 * steps the world. The bounds and collider tests share the mesh from Triangle, so their expected
 * corners all follow from its unit sides.
 */
using System.Net;
using System.Net.Sockets;
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Physics;
using Brambleway.Foundation.Helpers;
using static Brambleway.Foundation.Helpers.EngineHelper;

namespace Brambleway.Foundation.Tests.Helpers;

public class SceneHelperTests : FoundationTest
{
    [Fact]
    public void SearchesTryAllChildrenAndThenWholeSubtreesInOrder()
    {
        var root = new SceneObject("Root");
        // A is inactive and comes first, and both branches hold a B and an X. A plain depth-first
        // walk would meet the B under A first, so the expected answer shows that direct children
        // are tried before any subtree.
        var (first, second) = (new SceneObject("A", root) { Active = false }, new SceneObject("B", root));
        var deep = new SceneObject("X", new SceneObject("B", first));
        _ = new SceneObject("X", second);

        Assert.Same(second, FindSceneObjectByNameInAllChildren(root, "B"));
        // No direct child is called X, so the subtrees are searched in child order, and the one
        // under A wins although A is inactive.
        Assert.Same(deep, FindSceneObjectByNameInAllChildren(root, "X"));
        Assert.Same(deep, Extensions.FindByHierarchyPath(deep.GetHierarchyPath()));
        // A path must start at a root, without a slash before it. "A" is a child and not a root,
        // so it gives null like the absent and null paths.
        Assert.All(
            [deep.GetHierarchyPath(leadingSlash: true), "Root/Absent/X", "A", null],
            path => Assert.Null(Extensions.FindByHierarchyPath(path)));
    }

    [Fact]
    public void TemplatesArePlacedRelativeToTheParentOrInTheWorld()
    {
        Host.AddResource("Thing.yaml", "position: [1, 2, 0]");
        var parent = new SceneObject { LocalPosition = new(10, 0, 0), Layer = Layers.Interface };

        // The template's own position counts from the parent here: (10, 0, 0) + (1, 2, 0) = (11,
        // 2, 0). The overload below takes a world position, which the parent does not shift.
        Assert.Equal(new Vector3(11, 2, 0), InstantiateTemplate("Thing", parent)!.Position);
        Assert.Equal(Vector3.One, InstantiateTemplate("Thing", Vector3.One, Quaternion.Identity, parent)!.Position);
        // The child lands exactly on the parent, so AddChild drops the template's offset of (1, 2,
        // 0).
        var added = AddChild(parent, InstantiateTemplate("Thing")!, layerFollowParent: true);
        Assert.Equal((parent.Position, Layers.Interface), (added.Position, added.Layer));

        // A resource that exists but is no template gives null, while a name without any resource
        // throws.
        Host.AddResource("Picture.svg", "<svg/>");
        Assert.Null(InstantiateTemplate("Picture"));
        Assert.Throws<FileNotFoundException>(() => InstantiateTemplate("Absent"));
    }

    [Fact]
    public void WorldBoundsHoldActiveObjectsOnly()
    {
        var root = new SceneObject { LocalPosition = new(5, 5, 0) };
        var hidden = new SceneObject("Hidden", root) { Active = false, LocalPosition = new(-90, 0, 0) };
        new SceneObject("Mesh", root) { LocalPosition = new(10, 0, 0), LocalScale = new(2) }
            .Add<MeshHolder>().Mesh = Triangle();
        // The mesh stands at (15, 5, 0) with scale 2, so it reaches (17, 7, 0). The lower corner
        // is the root's own position, which counts although the root has no mesh, and the hidden
        // child at x = -85 does not.
        Assert.Equal(Bounds.FromCorners(new(5, 5, 0), new(17, 7, 0)), CalcSceneObjectBoundsInWorld(root));
        Assert.Equal(default, CalcSceneObjectBoundsInWorld(hidden));

        var figure = new SceneObject();
        figure.Add(new FigureExtent { Bone = root, Box = new Bounds(Vector3.UnitX, Vector3.One) });
        // The box follows its bone and not the figure's own place: (1, 0, 0) + (5, 5, 0) = (6, 5,
        // 0).
        Assert.Equal(new Bounds(new(6, 5, 0), Vector3.One), CalcSceneObjectBoundsInWorld(figure));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACombinedColliderIsHitWhereItsPartsWere(bool destroyBodies)
    {
        var target = new SceneObject { LocalPosition = new(5, 0, 0), LocalAngles = new(0, 0, 90) };
        var part = new SceneObject("Part", target) { LocalPosition = new(3, 0, 0), LocalScale = new(2) };
        part.Add<SolidMesh>().Mesh = Triangle();
        var body = part.Add(new Body { Kind = BodyKind.Static });

        var combined = CombineMeshCollidersToTarget(target, destroyBodies);
        Host.Step();

        // Turned by 90 degrees, the part stands at (5, 3, 0) and its corners are (5, 3), (5, 5)
        // and (3, 3). The ray at (4.2, 3.8) passes inside them. A single hit also proves that the
        // part's own solid no longer answers, whether or not its body was destroyed.
        Assert.Same(combined, Assert.Single(SolidProbe.All(new Ray(new(4.2f, 3.8f, -1), Vector3.UnitZ))).Solid);
        Assert.Equal(destroyBodies, body.IsDestroyed);
    }

    [Fact]
    public void LayersReachActiveRenderersAndShadingAllOfThem()
    {
        var root = new SceneObject();
        var shown = new SceneObject("Shown", root).Add<SpriteView>();
        var hidden = new SceneObject("Hidden", root) { Active = false }.Add<SpriteView>();

        SetAllRenderersLayer(root, "Interface");
        // A layer name that is not known must leave the layers as they are, so shown stays on
        // Interface.
        SetAllRenderersLayer(root, "Unknown");
        SetShader(root, Shading.Greyscale);

        Assert.Equal((0, Layers.Interface, 0), (root.Layer, shown.Owner.Layer, hidden.Owner.Layer));
        Assert.All([shown, hidden], view => Assert.Equal(Shading.Greyscale, view.Material.Shading));
        // Default is bit 0 and Interface bit 5; the unknown name adds no bit.
        Assert.Equal(0b100001, CalcLayer("Default", "Unknown", "Interface"));
    }

    [Fact]
    public void CurvesAreLookedForUntilThereAreSome()
    {
        // The failed lookup must not be remembered, or the curve added on the next line would
        // never be found.
        Assert.Null(TweenCurveUtils.Get("Rise"));
        Host.AddResource("AnimationCurves/Rise.yaml", "accelerating");
        Assert.Equal(0.25f, TweenCurveUtils.GetCurve("Rise")!.At(0.5f), 0.001);
    }

    [Fact]
    public void TheOwnAddressIsOfTheFamilyAskedFor() => Assert.Equal(
        AddressFamily.InterNetwork, IPAddress.Parse(NetWorkUtils.GetIP(NetWorkUtils.ADDRESSFAM.IPv4)!).AddressFamily);

    private static Mesh Triangle() =>
        new() { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Triangles = [0, 1, 2] };
}
