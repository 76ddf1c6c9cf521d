namespace Brambleway.Game.Level.Hints;

/// <summary>What a hint is paid with.</summary>
public enum TipType
{
    HaveTipCount = 1,
    MoneyEnough = 2,
    NeedVideo = 3,
}
