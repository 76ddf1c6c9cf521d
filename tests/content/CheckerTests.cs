/*
 * Checks that load counts are kept by asset and variants and go on from a saved copy.
 */
using Brambleway.Foundation.Serialization;
using OVLibraryAssetBundle.LoadChecker;

namespace Brambleway.Content.Tests;

public sealed class CheckerTests
{
    [Fact]
    public void LoadsAreCountedByAssetAndVariantsAcrossASave() => Run(stage =>
    {
        var counts = new AssetLoadRecordAsset();
        foreach (var variants in new string[]?[] { null, ["default"], ["hd", "cn"], ["cn", "hd"] })
        {
            counts.AddRecord(new() { asset = "icon", variant = variants, loadCount = 5 });
        }

        SimpleJsonWriter.WriteToString(counts, out var saved);
        stage.AddResource("Counts.yaml", saved!);
        counts = Resources.Require<AssetLoadRecordAsset>("Counts");
        counts.AddRecord(new() { asset = "icon", variant = ["cn", "hd"] });
        counts.OnSerializing();

        // A new key keeps the count it came with, and each repeat adds 1: null and "default" share
        // a key, so 5 + 1 = 6. The order of variants matters, so hd_cn stays at 5.
        Assert.Equal(
            [("icon|default", 6), ("icon|hd_cn", 5), ("icon|cn_hd", 6)],
            counts.records!.Select(record => (record.Key, record.loadCount)));
    });
}
