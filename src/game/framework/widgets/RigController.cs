using Brambleway.Engine.Inputs;
using Brambleway.Engine.Rigs;

namespace Brambleway.Game.Framework.Widgets;

/// <summary>For trying outfits: the keys A and B put a figure into its first and its second skin.</summary>
public sealed class RigController : Component
{
    public Rig skeleton = null!;

    protected override void OnUpdate()
    {
        if ((Input.KeyPressed(Key.A) ? "01" : Input.KeyPressed(Key.B) ? "02" : null) is not { } name)
        {
            return;
        }

        skeleton.InitialSkin = name;
        skeleton.Rebuild();
    }
}
