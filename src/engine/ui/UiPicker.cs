/*
 * Walks the object tree down from the canvas's object and adds a hit for each object that has a
 * catching component under the screen point. Draw order and clipping are passed down by value, so
 * what a component changes holds for its own object and the descendants, not for siblings. Without
 * a camera nothing is hit.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Pointer;

namespace Brambleway.Engine.Ui;

/// <summary>Finds the interface objects under the pointer, for a root canvas and the canvases inside it.</summary>
public sealed class UiPicker : Picker
{
    public override Camera? Camera => Aiming.CameraFor(Owner);

    internal override bool IsInterface => true;

    protected internal override void Pick(Vector2 screenPoint, List<PointerHit> hits)
    {
        if (Camera is { } camera)
        {
            Visit(Owner, new Search(camera, screenPoint, hits), order: 0, isClipped: false);
        }
    }

    // Last drawn, first found. Clipped branches are still walked, since a canvas in them escapes the clip.
    private void Visit(SceneObject item, in Search search, int order, bool isClipped)
    {
        IUiTarget? target = null;
        foreach (var component in item.Components)
        {
            if (!component.Enabled)
            {
                continue;
            }

            // A nested canvas starts afresh with its own order and no clipping, which keeps an
            // open drop-down list clickable outside a mask.
            if (component is DrawGroup { Detached: true } canvas)
            {
                (order, isClipped) = (canvas.DrawOrder, false);
            }

            if (isClipped)
            {
                continue;
            }

            if (component is DrawGroup { Clip: { } clip })
            {
                // Reached only while unclipped, so nested masks combine: the point must lie in
                // each of them.
                isClipped = !search.Finds(item, clip);
            }
            else if (component is IUiTarget { CatchesPointer: true } catcher)
            {
                target = catcher;
            }
        }

        for (var i = item.Children.Count - 1; i >= 0; i--)
        {
            if (item.Children[i].Active)
            {
                Visit(item.Children[i], search, order, isClipped);
            }
        }

        // Clipping is tested again because a mask may follow the target among the components.
        // Children were visited before, so their hits precede their parent's.
        if (!isClipped && target is not null && search.Finds(item, target.Rect.Area))
        {
            search.Hits.Add(new PointerHit(item, this, order));
        }
    }

    private readonly record struct Search(Camera Camera, Vector2 Point, List<PointerHit> Hits)
    {
        /// <summary>
        /// The point is brought into the item's own space, where its area is measured.
        /// </summary>
        public bool Finds(SceneObject item, Rect area) => area.Contains(Camera.PointOn(item, Point));
    }
}
