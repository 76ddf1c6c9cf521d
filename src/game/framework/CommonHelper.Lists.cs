/*
 * Works out scroll positions for lists of equal entries and sorts character ids by unlock level.
 * The scroll method checks its parts, takes the entry size from the first child and leaves the
 * arithmetic to one local function for both directions. The sort works in place, with Partition
 * and UnlockLevelOf as its steps.
 */
using Brambleway.Engine.Ui;

namespace Brambleway.Game.Framework;

public static partial class CommonHelper
{
    /// <summary>The scroll position, from 0 to 1, that shows one entry of a row or column of equal entries.</summary>
    /// <param name="pixelOffset">Moves the answer further right or down, inverse or not.</param>
    public static float GetScrollViewNormalizedPosition(
        UiScrollView scrollRect, int currentChildIndex, bool inverse = false, float pixelOffset = 0)
    {
        // The position of entry 0, answered whenever nothing better can be worked out.
        var fallback = inverse ? 1 : 0;
        if (scrollRect is not { Content: { } content, Viewport: { } viewport })
        {
            return Refuse("ScrollView的Content或Viewport为空");
        }

        if (content.Owner.Children is not [var first, ..] || first.Get<UiRect>() is not { } entry)
        {
            return Refuse("Content下面没有物体或不是RectTransform");
        }

        if (scrollRect.Vertical && scrollRect.Horizontal)
        {
            return Refuse("暂时不考虑ScrollView的vertical、horizontal同时勾选的情况");
        }

        if (scrollRect.Vertical)
        {
            return content.Get<UiColumn>() is { } column
                ? Position(entry.Height + column.Spacing, content.Height - viewport.Height, -pixelOffset)
                : Refuse("获取VerticalLayoutGroup失败");
        }

        if (scrollRect.Horizontal)
        {
            return content.Get<UiRow>() is { } row
                ? Position(entry.Width + row.Spacing, content.Width - viewport.Width, pixelOffset)
                : Refuse("获取HorizontalLayoutGroup失败");
        }

        return fallback;

        float Position(float pitch, float range, float shift)
        {
            // Content that fits the viewport cannot scroll, and a range of 0 would divide by zero.
            if (range <= 0)
            {
                return fallback;
            }

            // Entries 90 high with spacing 10 give a pitch of 100. With content 1000 and viewport
            // 500 the range is 500, so index 2 gives 0.4, or 0.6 inverse; a pixelOffset of 50 on a
            // column takes 0.1 off either.
            var share = pitch * currentChildIndex / range;
            return Math.Clamp((inverse ? 1 - share : share) + shift / range, 0, 1);
        }

        float Refuse(string problem)
        {
            Log.Error(problem);
            return fallback;
        }
    }

    /// <summary>Sorts character ids by the level that unlocks them, from start to end inclusive.</summary>
    public static void QuickSort(List<int> list, int start, int end)
    {
        // The pivot already stands in its final place, so both sides leave it out. The left side
        // is sorted by recursion and the right by looping. Ids with equal levels may change their
        // order.
        while (start < end)
        {
            var pivot = Partition(list, start, end);
            QuickSort(list, start, pivot - 1);
            start = pivot + 1;
        }
    }

    private static int Partition(List<int> list, int start, int end)
    {
        var pivotLevel = UnlockLevelOf(list[end]);
        var i = start;
        // Before each step, start to i - 1 holds levels below the pivot's and i to j - 1 the rest.
        // Levels 5, 1, 3 become 1, 5, 3 in the loop, and the last swap gives 1, 3, 5 with answer
        // 1.
        for (var j = start; j < end; j++)
        {
            if (UnlockLevelOf(list[j]) < pivotLevel)
            {
                (list[i], list[j]) = (list[j], list[i]);
                i++;
            }
        }

        (list[i], list[end]) = (list[end], list[i]);
        return i;
    }

    /// <summary>
    /// Ids missing from the table count as the highest level and so sort to the end.
    /// </summary>
    private static int UnlockLevelOf(int npcId) => NpcTemplateData.Instance.Tem(npcId) is { } npc
        ? PlayerData.level_related ? npc.UnlockLevel_AB : npc.UnlockLevel
        : int.MaxValue;
}
