using Brambleway.Engine.Drawing;

namespace Brambleway.Engine.Ui;

/// <summary>Hides whatever its object and the descendants have outside its rectangle, from eye and pointer.</summary>
public sealed class UiMask : DrawGroup
{
    public UiMask() => InHierarchyOrder = true;

    public override Rect? Clip => Rect.Area;

    private UiRect Rect => field ??= UiRect.Filling(Owner);

    protected override void OnWake() => _ = Rect;
}
