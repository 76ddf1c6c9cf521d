/*
 * Sends objects through the binary and JSON serializers and back, then feeds both with damaged or
 * unsuitable input. Failures come back as null or false, and FoundationTest's Errors shows which
 * of them were also logged. Note is the data used throughout; its Next can close a circle or hold
 * a derived type.
 */
using System.Runtime.Serialization;
using System.Xml;
using Brambleway.Foundation.Serialization;

namespace Brambleway.Foundation.Tests.Serialization;

public class SerializationTests : FoundationTest
{
    [Fact]
    public void ABinaryFileKeepsItsGraphCyclesIncluded()
    {
        var note = new Note { Text = "狐", Numbers = [1, 2] };
        // The note refers to itself. The reader must restore one object and not a copy within a
        // copy, which the last assertion checks by identity.
        note.Next = note;
        // The folder "new" does not exist yet, so the writer has to create it.
        Assert.True(SimpleBinarySerializer.WriteToFileByte(note, Folder["new/note"]));

        var read = SimpleBinarySerializer.ReadFromFileByte<Note>(Folder["new/note"])!;
        Assert.Equal("狐", read.Text);
        Assert.Equal([1, 2], read.Numbers);
        Assert.Same(read, read.Next);
    }

    [Fact]
    public void OnlyDamagedBytesAreLoggedAndOnlyWhenAsked()
    {
        SimpleBinarySerializer.SerializeToBytes(new Note(), out var bytes);
        // Sound bytes of another type and a missing file are quiet failures. The noise below them
        // stays quiet just because logging was turned off.
        Assert.Null(SimpleBinarySerializer.FromBytes<List<int>>(bytes));
        Assert.Null(SimpleBinarySerializer.ReadFromFileByte<Note>(Folder["absent"]));
        Assert.Null(SimpleBinarySerializer.FromBytes<Note>(Noise(50), logError: false));
        Assert.Empty(Errors);

        Assert.Null(SimpleBinarySerializer.FromBytes<Note>(Noise(50)));
        Assert.Null(SimpleBinarySerializer.FromBytes<Note>(bytes![..^9]));
        Assert.Equal(2, Errors.Count());
    }

    [Fact]
    public void BytesCannotNameATypeToBuild()
    {
        using var bytes = new MemoryStream();
        using (var writer = XmlDictionaryWriter.CreateBinaryWriter(bytes))
        {
            // The writer is told about Intruder, so the bytes name that type for Next. The reader
            // is asked for a Note and must refuse the name.
            new DataContractSerializer(typeof(Note), [typeof(Intruder)])
                .WriteObject(writer, new Note { Next = new Intruder() });
        }

        // Creating the object to write has already set the flag, so it is cleared here before
        // reading.
        Intruder.WasBuilt = false;
        Assert.Null(SimpleBinarySerializer.FromBytes<Note>(bytes.ToArray()));
        Assert.False(Intruder.WasBuilt);
    }

    [Fact]
    public void JsonFilesHoldFieldsAndPropertiesWithoutAByteOrderMark()
    {
        Assert.True(SimpleJsonWriter.WriteToFile(new Note { Text = "狐", Numbers = [3] }, Folder["new/note"]));
        // A byte order mark would come before the brace and make the first byte a different one.
        Assert.Equal((byte)'{', File.ReadAllBytes(Folder["new/note"])[0]);

        var read = SimpleJsonReader.ReadFromFile<Note>(Folder["new/note"])!;
        Assert.Equal(("狐", 3), (read.Text, read.Numbers.Single()));
    }

    [Fact]
    public void JsonFailuresAreAnsweredNotThrown()
    {
        var data = new Note { Text = "kept" };
        Assert.False(SimpleJsonReader.ReadFromString(ref data, ""));
        Assert.False(SimpleJsonReader.ReadFromFile(ref data, Folder["absent"]));
        Assert.Empty(Errors);

        // Text is valid and comes before the faulty Numbers, yet the caller's object keeps its old
        // text: a failed read changes nothing.
        Assert.False(SimpleJsonReader.ReadFromString(ref data, """{ "Text": "changed", "Numbers": 1 }"""));
        Assert.Equal("kept", data!.Text);
        // The path is a folder, so it cannot be written as a file. This, the faulty text above and
        // the circle below make the three logged errors.
        Assert.False(SimpleJsonWriter.WriteToFile(data, Folder.Path));
        data.Next = data;
        Assert.False(SimpleJsonWriter.WriteToString(data, out _));
        Assert.Equal(3, Errors.Count());
    }

    public class Note
    {
        public string Text = "";
        public Note? Next;

        public List<int> Numbers { get; set; } = [];
    }

    public class Intruder : Note
    {
        /// <summary>
        /// Static, so the test can ask whether an Intruder was built even when the reader returns
        /// nothing.
        /// </summary>
        public static bool WasBuilt;

        public Intruder() => WasBuilt = true;
    }
}
