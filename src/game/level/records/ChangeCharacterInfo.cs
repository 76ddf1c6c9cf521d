using Brambleway.Engine.Drawing;
using Brambleway.Engine.Storage;

namespace Brambleway.Game.Level.Records;

/// <summary>How an earlier level's ending changes somebody in this one.</summary>
public sealed class ChangeCharacterInfo
{
    /// <summary>The preference that switches the change on while it is 1.</summary>
    public string? keyName;
    public IconReplaceInfo iconReplaceInfo = new();
    public NameReplaceInfo nameReplaceInfo = new();
    public List<TemplateReplaceInfo> templateReplaceInfoList = [];

    internal bool IsActive => !string.IsNullOrEmpty(keyName) && Preferences.ReadInt(keyName) == 1;
}

/// <summary>Another picture for one icon.</summary>
public sealed class IconReplaceInfo
{
    public int changeIconIndex;
    public Sprite? targetSprite;
}

/// <summary>Another name for one icon.</summary>
public sealed class NameReplaceInfo
{
    public int changeNameIndex;
    public string targetName = "";
}

/// <summary>Another skin, or another template altogether, for one character template.</summary>
public sealed class TemplateReplaceInfo
{
    public Template? desTemplate;
    public string changeSkinName = "";
    public Template? changeTemplate;
}
