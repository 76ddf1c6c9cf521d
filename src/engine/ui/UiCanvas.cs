using Brambleway.Engine.Drawing;
using Brambleway.Engine.Pointer;

namespace Brambleway.Engine.Ui;

/// <summary>
/// Draws the interface below it, later children on top. A canvas inside another leaves that order and any clipping,
/// and lies where its own sorting order puts it.
/// </summary>
public sealed class UiCanvas : DrawGroup
{
    public UiCanvas() => InHierarchyOrder = Detached = true;

    /// <summary>Screen points to one of the canvas's units.</summary>
    public float Magnification => Aiming.CameraFor(Owner) is { } camera
        ? (camera.WorldToScreen(Owner.PointToWorld(Vector3.UnitX)) - camera.WorldToScreen(Owner.Position)).Length()
        : 1;

    protected override void OnWake()
    {
        UiRect.Filling(Owner);
        Join();
    }

    protected override void OnParentChanged() => Join();

    private void Join()
    {
        if (Owner.Parent?.GetInParents<UiCanvas>() is not { } outer)
        {
            Owner.GetOrAdd<UiPicker>();
            return;
        }

        Owner.Layer = outer.Owner.Layer;
        Owner.Get<UiPicker>()?.DestroyNow();
    }
}
