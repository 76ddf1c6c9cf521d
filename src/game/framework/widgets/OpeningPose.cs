using Brambleway.Engine.Rigs;

namespace Brambleway.Game.Framework.Widgets;

/// <summary>Poses a figure that only decorates a screen, with one animator trigger for each layer.</summary>
public sealed class OpeningPose : Component
{
    public List<string> Triggers { get; set; } = [];

    protected override void OnStart() => Triggers.ForEach(Owner.Require<Animator>().Trigger);
}
