using Brambleway.Engine.Text;

namespace Brambleway.Game.Framework.Widgets;

/// <summary>Shows the running level number, which keeps rising from one loop of the levels to the next.</summary>
public sealed class LevelTxt : Component
{
    private TextView _levelTxt = null!;

    protected override void OnWake() => _levelTxt = Owner.Require<TextView>();

    protected override void OnStart() =>
        _levelTxt.Text =
            $"LEVEL {PlayerData.CurrentLevelIndex + PlayerData.LevelClearCount * ConstantDefine.MaxLevelCount}";
}
