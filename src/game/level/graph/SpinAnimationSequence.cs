using Brambleway.Engine.Rigs;

namespace Brambleway.Game.Level.Graph;

/// <summary>Plays clips one after another, a round of each. The last one goes on looping.</summary>
public sealed class SpinAnimationSequence : RigTask
{
    public AnimationAsset[]? animationAsset;

    private int index;
    private bool isPlaying;
    private float clipStartTime;

    protected override string? Detail => animationAsset is null ? null : $"Clip Count: {animationAsset.Length}";

    protected override void OnBegin() => (index, isPlaying) = (0, false);

    protected override void OnUpdate()
    {
        if (animationAsset is null || index >= animationAsset.Length)
        {
            End();
            return;
        }

        var entry = animationAsset[index];
        if (entry.Asset is null || (isPlaying && Elapsed - clipStartTime >= entry.Asset.Duration))
        {
            isPlaying = false;
            index++;
        }
        else if (!isPlaying)
        {
            isPlaying = true;
            clipStartTime = Elapsed;
            Play(entry.Asset, loop: true, entry.flipX, entry.flipY);
        }
    }

    /// <summary>One entry of the sequence; without a clip it is skipped.</summary>
    public sealed class AnimationAsset
    {
        public Clip? Asset;
        public bool flipX;
        public bool flipY;
    }
}
