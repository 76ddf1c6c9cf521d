/*
 * Blends a camera's zoom evenly from the value stored in OnBegin to FOV, then ends the task.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Graphs;

namespace Brambleway.Game.Level.Graph;

/// <summary>Zooms a camera: the half height of an orthographic one, the field of view of any other.</summary>
public sealed class CameraFOV : GraphTask<SceneObject>
{
    public Camera? target;
    public float FOV = 9;
    public float time = 1;

    private float original;

    protected override void OnBegin()
    {
        if (target is null)
        {
            End();
            return;
        }

        original = target.Orthographic ? target.HalfHeight : target.FieldOfView;
        // With no time to fill, OnUpdate sets FOV at once and ends, without dividing by time.
        if (time <= 0)
        {
            OnUpdate();
        }
    }

    protected override void OnUpdate()
    {
        var isOver = Elapsed >= time;
        // From 5 to 9 with a time of 2, an Elapsed of 0.5 gives 6.
        var zoom = isOver ? FOV : float.Lerp(original, FOV, Elapsed / time);
        if (target!.Orthographic)
        {
            target.HalfHeight = zoom;
        }
        else
        {
            target.FieldOfView = zoom;
        }

        if (isOver)
        {
            End();
        }
    }
}
