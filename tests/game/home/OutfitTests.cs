/*
 * Checks that changing clothes on a rig leaves the right picture in each slot. RigAttachmentChange
 * swaps outfits by character and outfit id, and its result is compared with a second rig rebuilt
 * with the matching skin. SkinTestChange is tested for pictures that were changed by hand and may
 * outlive a change of skin. Parts turns a rig into a list of sprites for the comparison.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Rigs;
using Brambleway.Game.Home.Outfits;
using static Brambleway.Game.Tests.Home.HomeVisit;

namespace Brambleway.Game.Tests.Home;

public class OutfitTests
{
    [Fact]
    public void EachOutfitReplacesEveryPartOfTheOneBeforeOnItsOwnFigureOnly() => GameHost.Play(game =>
    {
        game.Launch();
        foreach (var outfit in SkinTemplateData.Instance.data)
        {
            var npc = NpcTemplateData.Instance.Tem(outfit.NpcId)!;
            var swap = Make("rigs/Home/" + npc.Template).Require<RigAttachmentChange>();
            // Index 2 starts from DefaultSkinId + 2 and other indexes from + 1, so that the outfit
            // under test has a different one to replace.
            swap.ChangeAttachmentSlot(npc.Id, npc.DefaultSkinId + (outfit.SkinIndex == 2 ? 2 : 1));
            swap.ChangeAttachmentSlot(npc.Id, outfit.Id);

            var drawn = Make("rigs/Cast/" + npc.Template).Require<Rig>();
            AssertWears(drawn, outfit.SkinOwnName + "/cloth01");
            // Index 3 gives the skin name "03". The new name takes effect through Rebuild.
            drawn.InitialSkin = $"0{outfit.SkinIndex}";
            drawn.Rebuild();
            // Sprites are compared slot by slot in order, and an empty slot counts as textureNone,
            // so a part left over from the earlier outfit fails here.
            Assert.Equal(Parts(drawn), Parts(swap.skeleton));
        }

        // What an outfit leaves out, it does not wear: that is no missing picture.
        Assert.DoesNotContain(game.LogLines, line => line.Contains("不能发现图片", StringComparison.Ordinal));
    });

    [Fact]
    public void AChangedPictureCanBeKeptThroughAChangeOfSkinAndTakenBack() => GameHost.Play(game =>
    {
        game.Launch();
        var swap = game.Create("{ use: rigs/Cast/mabel, SkinTestChange: { currentSkinId: 12 } }")
            .Require<SkinTestChange>();
        var rig = swap.skeleton;
        AssertWears(rig, "Mabel/cloth02");

        // With keepChanged the rig takes skin 03 but goes on showing the cloth02 picture.
        swap.ChangeSkin(rig, "03", keepChanged: true, cloneMeshesAsLinked: false);
        AssertWears(rig, "Mabel/cloth02");
        // The first null takes back the change and uncovers the skin's own cloth03 picture. The
        // second null, with no change left, empties the slot.
        swap.ChangeTexture("Body_01", null);
        AssertWears(rig, "Mabel/cloth03");
        swap.ChangeTexture("Body_01", null);
        Assert.Same(PreloadResourceData.textureNone, rig.SlotNamed("Body_01")!.Attachment!.Sprite);
        swap.ChangeSkin(rig, "03", keepChanged: false, cloneMeshesAsLinked: false);
        AssertWears(rig, "Mabel/cloth03");
    });

    [Theory]
    [InlineData(10, "Skins/Mabel/cloth10/cloth10_Body_01")]
    [InlineData(-1, null)]
    public void AnIndexOfTwoDigitsNamesItsOwnFolderAndANegativeOneChangesNothing(
        int index, string? missing) => GameHost.Play(game =>
    {
        game.Launch();
        // The added row belongs to character 1, so asking for outfit 19 on behalf of character 2
        // must leave cloth02 in place.
        SkinTemplateData.Instance.msData["english"]["19"] =
            new() { key = "19", NpcId = 1, SkinOwnName = "Mabel", SkinIndex = index };
        var swap = Make("rigs/Home/mabel").Require<RigAttachmentChange>();
        swap.ChangeAttachmentSlot(1, 12);
        swap.ChangeAttachmentSlot(2, 19);
        AssertWears(swap.skeleton, "Mabel/cloth02");
        swap.ChangeAttachmentSlot(1, 19);

        // Index 10 must lead to cloth10, not cloth010. No picture exists there, so the slot is
        // emptied and the path is logged. Index -1 must not even try to load one.
        if (missing is null)
        {
            AssertWears(swap.skeleton, "Mabel/cloth02");
            Assert.DoesNotContain(game.LogLines, line => line.Contains("cloth-", StringComparison.Ordinal));
        }
        else
        {
            Assert.Same(PreloadResourceData.textureNone, swap.skeleton.SlotNamed("Body_01")!.Attachment!.Sprite);
            Assert.Contains(game.LogLines, line => line.Contains($"[{missing}]", StringComparison.Ordinal));
        }
    });

    private static SceneObject Make(string template) => Resources.Require<Template>(template).Create();

    // Without the eyes, which blink at random.
    private static IEnumerable<Sprite> Parts(Rig rig) => rig.Slots
        .Where(slot => slot.Name != "Eyes")
        .Select(slot => slot.Attachment?.Sprite ?? PreloadResourceData.textureNone);
}
