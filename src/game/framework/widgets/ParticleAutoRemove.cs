namespace Brambleway.Game.Framework.Widgets;

/// <summary>Destroys its object after a while, so that a one-off effect cleans up after itself.</summary>
public sealed class ParticleAutoRemove : Component
{
    public float RemoveTime = 2;

    private float CurrentTime;

    protected override void OnUpdate()
    {
        CurrentTime += GameTime.Delta;
        if (CurrentTime >= RemoveTime)
        {
            Owner.Destroy();
        }
    }
}
