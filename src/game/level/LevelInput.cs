namespace Brambleway.Game.Level;

/// <summary>The one way in which a level refuses a press, and the one way in which it acknowledges it.</summary>
internal static class LevelInput
{
    /// <summary>Whether the player may act freely now. If a running hint is why not, a toast says so.</summary>
    public static bool Admit() => !GameLogic.isOver && !GameLogic.isGuide && AdmitUnlessHinting();

    public static bool AdmitUnlessHinting()
    {
        if (GameLogic.isTip)
        {
            MessageBox.Create(ConstantDefine.noControlTip);
        }

        return !GameLogic.isTip && !GameLogic.startTip;
    }

    public static void Acknowledge()
    {
        CommonHelper.PlayAudio("button");
        CommonHelper.Vibrate(2);
    }
}
