/*
 * Tests moving and deleting folders on a real file system, with awkward paths and symbolic links.
 * Moves merge files into the target by relative path, and a move whose files would land inside the
 * source must be refused before anything is touched. Links are handled as entries of their own, so
 * what they point to must survive.
 */
using Brambleway.Foundation.Helpers;

namespace Brambleway.Foundation.Tests.Helpers;

public class FolderTests : FoundationTest
{
    [Theory]
    [InlineData("from", "to")]
    [InlineData("from/", "from2")]
    [InlineData("from\\ ", "to/ ")]
    public void MovingMapsFilesByTheirRelativePath(string source, string target)
    {
        // The name repeats the full source path deeper down, so replacing that text wherever it
        // occurs would map the file wrongly. Only the leading part may change.
        var name = $"deep{Folder["from"]}/file";
        // Trailing separators and spaces do not count: "to/ " ends up as "to".
        var place = target.TrimEnd('/', ' ');
        Folder.Write("from/" + name, "new");
        Folder.Write($"{place}/{name}", "old");
        // Empty folders are not recreated in the target, and they vanish with the source.
        Directory.CreateDirectory(Folder["from/hollow"]);

        Extensions.MoveDirectory(Folder[source], Folder[target]);

        Assert.Equal("new", File.ReadAllText(Folder[$"{place}/{name}"]));
        Assert.False(Directory.Exists(Folder["from"]) || Directory.Exists(Folder[place + "/hollow"]));
    }

    [Theory]
    [InlineData("from/")]
    [InlineData("from/inner")]
    [InlineData("other/../from")]
    [InlineData("link/inner")]
    [InlineData("")]
    public void AMoveThatWouldEndInsideItsSourceIsRefused(string target)
    {
        // The inner "from" explains the empty target: moving into the parent would put this file
        // at "from/file", inside the source again. The other targets reach the source directly,
        // through "..", or through the link.
        var file = Folder.Write("from/from/file", "");
        Directory.CreateSymbolicLink(Folder["link"], Folder["from"]);
        Assert.Throws<IOException>(() => Extensions.MoveDirectory(Folder["from"], Folder[target]));
        Assert.True(File.Exists(file));
    }

    [Fact]
    public void LinksAreMovedAndDeletedButNeverFollowed()
    {
        var outside = Folder.Write("outside/file", "");
        // The read-only mark reveals a delete that followed a link, as it would have to clear the
        // mark or remove the file. The locked file inside the moved folder must still be deleted.
        File.SetAttributes(outside, FileAttributes.ReadOnly);
        File.SetAttributes(Folder.Write("from/deep/locked", ""), FileAttributes.ReadOnly);
        Directory.CreateSymbolicLink(Folder["from/folder"], Folder["outside"]);
        Directory.CreateSymbolicLink(Folder["top"], Folder["outside"]);
        File.CreateSymbolicLink(Folder["from/file"], outside);

        Extensions.MoveDirectory(Folder["from"], Folder["to"]);
        Assert.True(File.Exists(Folder["to/folder/file"]));
        Extensions.DeleteDirectory(Folder["to"]);
        // The trailing slash must not turn deleting the link into deleting its folder.
        Extensions.DeleteDirectory(Folder["top/"]);

        Assert.Equal([Folder["outside"]], Directory.GetFileSystemEntries(Folder.Path));
        Assert.Equal(FileAttributes.ReadOnly, File.GetAttributes(outside));
    }
}
