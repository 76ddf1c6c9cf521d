/*
 * Checks that FileHelper reads and copies from plain paths, file addresses and web addresses
 * alike. A small server answers "/good" with text and any other path with a 500 that has a body,
 * so a helper ignoring the status would give itself away. Failures come back as empty text or an
 * untouched target, and the inherited Errors shows which of them were logged.
 */
using Brambleway.Foundation.Files;
using Microsoft.AspNetCore.Http;

namespace Brambleway.Foundation.Tests.Files;

public class FileHelperTests : FoundationTest
{
    [Fact]
    public void TextIsReadFromPathsAndAddressesButNeverFromAnErrorPage()
    {
        using var server = Serve();
        // The file starts with a byte order mark. Reading by path drops it, while reading by file
        // address keeps it in the text.
        var file = Folder.Write("marked.txt", "\uFEFFhé");

        Assert.Equal("hé", FileHelper.ReadFileAllText(file));
        Assert.Equal("\uFEFFhé", FileHelper.ReadFileAllText("file://" + file));
        Assert.Equal("served", FileHelper.ReadFileAllText(server.Address + "/good"));
        Assert.Equal("", FileHelper.ReadFileAllText(server.Address + "/bad"));
        Assert.Equal("", FileHelper.ReadStreamingAssetsFileAllText("absent.txt"));
        // A single entry: the missing asset is logged, but the failed web read above is not.
        Assert.Equal(["File not exist at: " + Path.Join(Platform.STREAMING_ASSETS_PATH, "absent.txt")], Errors);
    }

    /// <summary>
    /// The blocking copy and the routine must meet the same expectations.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CopiesTakePathsAndAddressesAndAFailedOneWritesNothing(bool blocking)
    {
        using var server = Serve();
        var dest = Folder["new/folder/copy"];

        Assert.Equal("local", Copy(Folder.Write("a #1.txt", "local")));
        // Repeated slashes in a path are accepted, and an empty source still replaces the "local"
        // copied before.
        Assert.Equal("", Copy(Folder.Write("empty", "").Replace("/empty", "///empty")));
        Assert.Equal("served", Copy(server.Address + "/good"));
        Assert.Empty(Errors);

        // The target keeps "served" from the last good copy, and each failure logs one error.
        Assert.All([server.Address + "/bad", Folder["absent"], "no///file"], bad => Assert.Equal("served", Copy(bad)));
        Assert.Equal(3, Errors.Count());

        string Copy(string src)
        {
            if (blocking)
            {
                FileHelper.SyncCopyStreamingAssetsToFile(src, dest);
            }
            else
            {
                RunToEnd(FileHelper.CopyStreamingAssetsToFile(src, dest));
            }

            return File.ReadAllText(dest);
        }
    }

    [Fact]
    public void WritingReplacesTheFileWithTheStatedLength()
    {
        var file = Folder.Write("file", "a longer text");
        // The length limits what is written, so 3 is left out, and nothing of the longer old text
        // may remain.
        FileHelper.WriteBytesToFile(file, [1, 2, 3], 2);
        Assert.Equal([1, 2], File.ReadAllBytes(file));
        // Null data empties the file, whatever the length says.
        FileHelper.WriteBytesToFile(file, null, 5);
        Assert.Empty(File.ReadAllBytes(file));
    }

    private static LoopbackServer Serve() => new(context =>
    {
        var isGood = context.Request.Path == "/good";
        context.Response.StatusCode = isGood ? 200 : 500;
        return context.Response.WriteAsync(isGood ? "served" : "error page");
    });
}
