/*
 * Starts a clip on the rig, with its sound, then either ends at once or holds the tree until one
 * round has played.
 */
using Brambleway.Engine.Rigs;

namespace Brambleway.Game.Level.Graph;

/// <summary>Plays one clip, with a sound if it has one.</summary>
public sealed class RigAnimationPlay : RigTask
{
    public Clip animationReference = null!;
    public bool loop;
    public bool flipX;
    public bool flipY;
    public bool waitFinish;
    public string audioKey = "";

    protected override string? Detail => animationReference is null ? null : "Clip: " + animationReference.Name;

    protected override void OnBegin()
    {
        Play(animationReference, loop, flipX, flipY);
        if (audioKey.Length > 0)
        {
            CommonHelper.PlayAudio(audioKey);
        }

        if (!waitFinish)
        {
            End();
        }
    }

    protected override void OnUpdate()
    {
        // A looping clip counts as finished after its first round too, so a loop doesn't hold the
        // tree for good.
        if (Elapsed >= animationReference.Duration)
        {
            End();
        }
    }
}
