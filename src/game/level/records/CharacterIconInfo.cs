using Brambleway.Engine.Drawing;

namespace Brambleway.Game.Level.Records;

/// <summary>One character of the icon bar.</summary>
public sealed class CharacterIconInfo
{
    public Sprite? headIcon;
    public Sprite? lockSprite;
    public float delayUnlockTime;
    public string name = "";
}
