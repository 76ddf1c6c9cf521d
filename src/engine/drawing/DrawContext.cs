/*
 * Draws a sorted scene onto a target's canvas, mostly as batched quads in pixel coordinates.
 * DrawView sets the target, camera matrices and clip, then Draw loads each drawable's matrix, fog,
 * shading and tint into fields and hands it this context. A group calls back into DrawMembers,
 * which runs Draw again for its members under a narrower clip and a lower alpha. Those fields hold
 * for one drawable at a time, so its drawing calls belong inside its own Draw.
 */
using Brambleway.Engine.Pictures;
using SkiaSharp;

namespace Brambleway.Engine.Drawing;

/// <summary>What a <see cref="Drawable"/> draws with; every position is in its object's own space, y up.</summary>
public sealed partial class DrawContext
{
    private readonly QuadBatch _batch;
    private readonly RasterCache _rasters;
    private readonly Fog.Weather _weather;
    private DrawTarget _target = null!;
    private Matrix4x4 _worldToView;
    private Matrix4x4 _viewToPixels;
    private Matrix3x2 _localToPixels;
    /// <summary>
    /// In pixels, and a plain rectangle even under a rounded or turned clip, so it serves to skip
    /// what is out of sight, not to cut exactly.
    /// </summary>
    private SKRect _clip;
    private bool _foggy;
    private SKColor _fog;
    private Shading _shading;
    private Color _tint;
    private float _groupAlpha;

    internal DrawContext(QuadBatch batch, RasterCache rasters, Fog.Weather weather) =>
        (_batch, _rasters, _weather) = (batch, rasters, weather);

    /// <summary>Whether any of the area can show through the screen and the enclosing clips.</summary>
    public bool IsVisible(Rect area) => Quad.Of(area, _localToPixels).Bounds.IntersectsWith(_clip);

    public void EndCanvas() => _target.Canvas.Restore();

    /// <summary>
    /// Quads still in the batch belong under the old clip, so they are flushed before the canvas
    /// changes. Each call needs one EndCanvas.
    /// </summary>
    private SKCanvas SaveCanvas()
    {
        _batch.Flush();
        _target.Canvas.Save();
        _target.Canvas.SetMatrix(_localToPixels.ToSkia());
        return _target.Canvas;
    }

    internal void DrawView(Camera camera, DrawList scene, DrawTarget target)
    {
        (_target, _batch.Canvas, _clip, _groupAlpha) = (target, target.Canvas, target.Viewport, 1);
        _worldToView = camera.WorldToView;
        _viewToPixels = camera.ViewToPixels(target.Viewport);
        scene.Sort(_worldToView);
        for (var i = 0; i < scene.Count; i++)
        {
            var layer = scene[i].Owner.Layer;
            _foggy = layer != Layers.Interface;
            if (Layers.Contains(camera.ShownLayers, layer))
            {
                Draw(scene[i]);
            }
        }

        _batch.Flush();
    }

    internal void DrawMembers(DrawGroup group)
    {
        var clip = group.Clip;
        if (group.Alpha <= 0 || (clip is not null && !IsVisible(clip.Value)))
        {
            return;
        }

        if (clip is not null)
        {
            // A clip inside a rounded one keeps the corners that it reaches.
            Cover(Quad.Of(clip.Value, _localToPixels).Bounds);
        }

        // Members overwrite these fields, and nested groups do too. EndClip still needs the
        // group's own _isRounded, so the outer values return only after it.
        var outside = (_clip, _corners, _isRounded, _groupAlpha);
        // Alphas multiply down the nesting: 0.5 inside 0.5 draws members at 0.25.
        _groupAlpha *= group.Alpha;
        if (clip is not null)
        {
            BeginClip(clip.Value, group.CornerRadius);
        }

        if (!group.InHierarchyOrder)
        {
            group.Members.Sort(_worldToView);
        }

        for (var i = 0; i < group.Members.Count; i++)
        {
            Draw(group.Members[i]);
        }

        if (clip is not null)
        {
            EndClip();
        }

        (_clip, _corners, _isRounded, _groupAlpha) = outside;
    }

    /// <summary>
    /// With M11 at 100, the skew may total just under 0.01. Mirrored and half-turned matrices pass;
    /// a quarter turn fails, as its M11 is near zero.
    /// </summary>
    private static bool IsUpright(in Matrix3x2 matrix) =>
        MathF.Abs(matrix.M12) + MathF.Abs(matrix.M21) < 1e-4f * MathF.Abs(matrix.M11);

    // Pictures are flat, so perspective comes down to the scale at the object's own distance.
    private void Draw(Drawable drawable)
    {
        var localToView = drawable.Owner.LocalToWorld * _worldToView;
        var m = localToView * _viewToPixels;
        // At or behind the camera's plane the division below would fail or flip the picture.
        if (m.M44 <= 0)
        {
            return;
        }

        _localToPixels = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42) * (1 / m.M44);
        _fog = _foggy ? _weather.At(localToView.M43).ToSkia() : default;
        var material = drawable.MaterialIfAny;
        _shading = material?.Shading ?? Shading.Normal;
        _tint = material?.Tint ?? Color.White;
        _tint = _tint with { A = _tint.A * _groupAlpha };
        try
        {
            drawable.Draw(this);
        }
        catch (Exception error)
        {
            // Caught per drawable, so the rest of the frame is drawn and an enclosing group still
            // closes its clip.
            Log.Fault(error);
        }
    }
}
