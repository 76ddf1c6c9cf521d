using System.Globalization;
using Brambleway.Engine.Ui;

namespace Brambleway.Game.Framework.Screens;

/// <summary>The list of all levels, any of which can be picked.</summary>
public sealed class LevelView : BaseView
{
    private readonly List<LevelItem> LevelItemList = [];
    private SceneObject CloseBtn = null!;
    private SceneObject ContentNode = null!;

    public override void Init(object[] args)
    {
        RefreshLevelItem();

        // The same share of the way down as the level is of the way through, which always has it in view.
        Owner.Require("Scroll View").Require<UiScrollView>().VerticalPosition =
            1 - (PlayerData.CurrentLevelIndex - 1f) / (ConstantDefine.MaxLevelCount - 1);
    }

    protected override void OnWake()
    {
        CloseBtn = Owner.Require("Close");
        EventHandle.RegistEvent<EventHandle.Click>(CloseBtn, OnClose);
        ContentNode = Owner.Require("Scroll View/Viewport/Content");
    }

    private void RefreshLevelItem() => ViewItemRefreshHelper.RefreshItem(
        LevelItemList, [.. Enumerable.Range(1, ConstantDefine.MaxLevelCount)], GenerateDressItem, RefreshDressItem);

    private void GenerateDressItem(int index)
    {
        var entry = PreloadResourceData.LevelItemTemplate.Create(ContentNode);
        entry.Require("Text").Require<UiText>().Text = index.ToString(CultureInfo.InvariantCulture);
        var item = entry.Require<LevelItem>();
        item.Refresh(index);
        LevelItemList.Add(item);
    }

    private void RefreshDressItem(LevelItem item, int index) => item.Refresh(index);

    private void OnClose(SceneObject button)
    {
        UIManager.CloseWindow<LevelView>(true);
        UIManager.OpenWindow<TapView>();
    }
}
