/*
 * Keeps the text found on waking and builds the title from that copy at start, so "Picnic" in
 * level 12 reads "12.Picnic".
 */
using Brambleway.Engine.Text;

namespace Brambleway.Game.Level.Stage;

/// <summary>Puts the level's index in front of a title.</summary>
public sealed class AdjustTipTitle : Component
{
    private WorldText _titleTxt = null!;
    private string _originalTitle = "";

    protected override void OnWake()
    {
        _titleTxt = Owner.Require<WorldText>();
        _originalTitle = _titleTxt.Text;
    }

    protected override void OnStart() => _titleTxt.Text = $"{PlayerData.CurrentLevelIndex}.{_originalTitle}";
}
