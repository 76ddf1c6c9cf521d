using Brambleway.Engine.Pointer;
using Brambleway.Game.Level;
using Brambleway.Game.Level.Results;

namespace Brambleway.Game.Framework.Diagnostics;

/// <summary>A button that finishes the level at once. It removes itself, so that no player can use it.</summary>
public sealed class DebugSkipController : Component, IClickReceiver
{
    public void OnPointerClick(PointerEvent e)
    {
        GameLogic.FinishSaveKey();
        CommonHelper.PlayAudio("button");
        UIManager.OpenWindow<ResultView>();
    }

    protected override void OnStart() => Owner.Destroy();
}
