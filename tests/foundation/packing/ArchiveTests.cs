/*
 * Packs and unpacks LZMA and zip files and checks them against the command line tools xz, zip and
 * unzip, which must be installed. Files live in the test's Folder, and Tool starts its process
 * there, so bare names in the arguments mean the same files as Folder[name]. The remaining tests
 * feed in cut, damaged or oddly named archives and look at what is thrown, logged and left on
 * disk.
 */
using System.Diagnostics;
using System.IO.Compression;
using Brambleway.Foundation.Packing;

namespace Brambleway.Foundation.Tests.Packing;

public class ArchiveTests : FoundationTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(70_000)]
    public void LzmaFilesPassBothWaysBetweenUsAndXz(int length)
    {
        // Noise hardly compresses and zeros compress very well, so both kinds of data pass through
        // one file. Length 0 makes the file empty.
        byte[] content = [.. Noise(length), .. new byte[length]];
        File.WriteAllBytes(Folder["plain"], content);

        CryptUtils.CompressFileLZMA(Folder["plain"], Folder["ours.lzma"]);
        CryptUtils.DecompressFileLZMA(Folder["ours.lzma"], Folder["again"]);
        // xz drops the suffix and writes its result to "ours", which is compared below.
        Tool("xz", "--format=lzma --decompress --keep ours.lzma");
        // Without --keep, xz deletes "plain" once it has packed it. This has to come after our own
        // compression, and the comparison uses the bytes in memory.
        Tool("xz", "--format=lzma plain");
        CryptUtils.DecompressFileLZMA(Folder["plain.lzma"], Folder["theirs"]);

        Assert.All(["again", "ours", "theirs"], name => Assert.Equal(content, File.ReadAllBytes(Folder[name])));
        Assert.True(CryptUtils.IsLZMACompressFile(Folder["ours.lzma"]));
        // The check knows our own files and not LZMA in general, so the file from xz is turned
        // down although it can be unpacked. The next line shows that a single byte is answered
        // with false and not with an exception.
        Assert.False(CryptUtils.IsLZMACompressFile(Folder["plain.lzma"]));
        Assert.False(CryptUtils.IsLZMACompressFile(Folder.Write("short", "]")));
    }

    [Fact]
    public void AnLzmaFileCutAnywhereIsAnError()
    {
        CryptUtils.CompressFileLZMA(Folder.Write("plain", "Finn takes what is not nailed down."), Folder["ours"]);
        Tool("xz", "--format=lzma -0 plain");
        foreach (var whole in new[] { Folder["ours"], Folder["plain.lzma"] }.Select(File.ReadAllBytes))
        {
            // Each shorter length is tried from the empty file up to one byte less than the whole,
            // so a cut in the header, the data or the very end must throw.
            for (var length = 0; length < whole.Length; length++)
            {
                File.WriteAllBytes(Folder["cut"], whole[..length]);
                Assert.ThrowsAny<Exception>(() => CryptUtils.DecompressFileLZMA(Folder["cut"], Folder["out"]));
            }
        }

        // The pattern also catches leftovers whose names merely begin with "out".
        Assert.Empty(Directory.GetFiles(Folder.Path, "out*"));
    }

    [Fact]
    public void BackgroundJobsCallBackAlsoAfterAFailureWhichIsLogged()
    {
        List<string> keys = [];
        CryptUtils.CompressFileLZMAAsyn(Folder.Write("plain", "text"), Folder["packed"], "good", keys.Add);
        // The plain text is no LZMA file, so this job fails. Its key must still arrive, or a
        // caller waiting for it would hang.
        CryptUtils.DecompressFileLZMAAsyn(Folder["plain"], Folder["broken"], "bad", keys.Add);
        // The wait ends when no root object is left in the scene. Either job may finish first, so
        // the keys are sorted before they are compared.
        Host.Await(() => Scenes.Roots.Count == 0);

        Assert.Equal(["bad", "good"], keys.Order());
        Assert.Equal(["packed", "plain"], FilesIn(""));
        Assert.Single(Errors);
    }

    [Fact]
    public void ZipFilesPassBothWaysBetweenUsAndTheUsualTools()
    {
        Folder.Write("in/a.txt", "one");
        Folder.Write("in/deep/b.txt", "two");
        Directory.CreateDirectory(Folder["in/hollow"]);

        ZipHelper.CreateZip(Folder["in"], Folder["ours.zip"]);
        Tool("unzip", "-q ours.zip -d ours");
        Tool("zip", "-qr theirs.zip in");
        // zip was given the folder itself, so its entries begin with "in/"; ours are relative to
        // the folder and have no such prefix.
        ZipHelper.UnzipFile(Folder["theirs.zip"], Folder["theirs"]);

        Assert.All(["ours", "theirs/in"], place =>
        {
            Assert.Equal(["a.txt", "deep/b.txt"], FilesIn(place));
            Assert.Equal("two", File.ReadAllText(Folder[place + "/deep/b.txt"]));
        });
        // Our archives leave out empty folders, but folder entries made by other tools are created
        // when unpacking.
        Assert.False(Directory.Exists(Folder["ours/hollow"]));
        Assert.True(Directory.Exists(Folder["theirs/in/hollow"]));
    }

    [Fact]
    public void EntryNamesLoseOnlyTheLeadingRoot()
    {
        // The root path appears a second time in the middle of the file's path. Replacing the root
        // wherever it occurs would damage the entry name.
        var name = $"copy{Folder.Path}/file";
        ZipHelper.CreateZip([Folder.Write(name, "")], Folder.Path, Folder["out.zip"]);
        using var archive = ZipFile.OpenRead(Folder["out.zip"]);
        Assert.Equal(name, archive.Entries.Single().FullName);
    }

    [Fact]
    public void UnzippingWritesNothingOutsideTheDestination()
    {
        // The first four names lead out of the destination by parent steps, a backslash or a
        // rooted path, and are skipped without stopping the rest. The last has two dots inside an
        // ordinary name and must be kept.
        StoreZip("../escaped", "a/../../escaped", "..\\escaped", Folder["rooted"], "kept..txt");
        ZipHelper.UnzipFile(Folder["in.zip"], Folder["out"]);
        Assert.Equal(["in.zip", "out/kept..txt"], FilesIn(""));
    }

    [Fact]
    public void ACutOrDamagedZipIsLoggedAndThrown()
    {
        var whole = StoreZip("file");
        var damaged = whole.ToArray();
        // The entry is stored uncompressed, so its text can be found in the archive. Flipping one
        // bit there keeps the structure whole but makes the checksum wrong.
        damaged[whole.AsSpan().IndexOf("content"u8)] ^= 1;
        foreach (var bytes in new[] { whole[..^10], damaged })
        {
            File.WriteAllBytes(Folder["in.zip"], bytes);
            Assert.Throws<InvalidDataException>(() => ZipHelper.UnzipFile(Folder["in.zip"], Folder["out"]));
        }

        Assert.Equal(2, Errors.Count());
    }

    private byte[] StoreZip(params string[] names)
    {
        // The archive must be closed before the bytes are read, because the zip directory is
        // written on disposal. Create mode refuses an existing file, so a test can call this once.
        using (var archive = ZipFile.Open(Folder["in.zip"], ZipArchiveMode.Create))
        {
            foreach (var name in names)
            {
                // Disposed at the end of each round, since an archive being created allows one
                // open entry at a time.
                using var entry = archive.CreateEntry(name, CompressionLevel.NoCompression).Open();
                entry.Write("content"u8);
            }
        }

        return File.ReadAllBytes(Folder["in.zip"]);
    }

    private IEnumerable<string> FilesIn(string place) => Directory
        .GetFiles(Folder[place], "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(Folder[place], file))
        .Order();

    private void Tool(string name, string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(name, arguments) { WorkingDirectory = Folder.Path })!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
