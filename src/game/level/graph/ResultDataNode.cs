using Brambleway.Engine.Drawing;

namespace Brambleway.Game.Level.Graph;

/// <summary>Carries the comments on an outcome, and otherwise only passes the tree on.</summary>
public sealed class ResultDataNode : StartNode
{
    public Dictionary<string, List<int>> CommentIdListDic = [];
}

/// <summary>Somebody's remark on an outcome.</summary>
public sealed class CommentItem
{
    public Sprite? HeadIcon;
    public string Word = "";
    public Sprite? Face;
}
