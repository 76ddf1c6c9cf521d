using System.Collections;
using Brambleway.Engine.Text;

namespace Brambleway.Game.Level.Story.Staging;

/// <summary>
/// The goal under the title. It gives way to the tip now and then, while a banner hides that, until the story has
/// reached its end.
/// </summary>
public sealed class GoalLine : Component
{
    private const float OpeningSeconds = 3;
    private const float GoalSeconds = 9;
    private const float TipSeconds = 4.5f;
    private const float FadeSeconds = 0.3f;

    private WorldText _goal = null!;
    private WorldText _tip = null!;
    private bool _showsTip;
    private bool _isOver;

    // From -1, all goal, through 0, neither, to 1, all tip.
    private float _mix = -1;

    protected override void OnWake() =>
        EventListenerManager.RegisterEventListener(this, ConstantDefine.LEVEL_FINISH, OnFinish);

    protected override void OnStart()
    {
        (_goal, _tip) = (Owner.Require("Goal").Require<WorldText>(), Owner.Require("Tip").Require<WorldText>());
        EvenOutRows(_goal);
        EvenOutRows(_tip);
        if (_tip.Text.Length > 0)
        {
            StartRoutine(TakeTurns());
        }
    }

    protected override void OnDestroy() => this.StopListening(ConstantDefine.LEVEL_FINISH);

    protected override void OnUpdate()
    {
        var mix = Math.Clamp(_mix + ((_showsTip ? 1 : -1) * GameTime.Delta / FadeSeconds), -1, 1);
        if (mix == _mix)
        {
            return;
        }

        _mix = mix;
        _goal.Color = _goal.Color with { A = MathF.Max(-mix, 0) };
        _tip.Color = _tip.Color with { A = MathF.Max(mix, 0) };
    }

    // Once OK is offered, a tip would tell a player who got it right that something is wrong, or no longer apply.
    private void OnFinish() => (_isOver, _showsTip) = (true, false);

    // So that no word is left by itself in a second row.
    private static void EvenOutRows(WorldText text)
    {
        var (room, length) = (text.Size, text.NaturalWidth);
        if (length <= room.X)
        {
            return;
        }

        text.Size = room with { X = MathF.Min(length * 0.64f, room.X) };
        if (text.Overflows)
        {
            text.Size = room;
        }
    }

    private IEnumerator TakeTurns()
    {
        // The tip is needed before the first move, and the goal has only just been shown in large letters.
        yield return Wait.Seconds(OpeningSeconds);
        while (!_isOver)
        {
            _showsTip = !_showsTip && Common.IsAdsReallyVisible();
            yield return Wait.Seconds(_showsTip ? TipSeconds : GoalSeconds);
        }
    }
}
