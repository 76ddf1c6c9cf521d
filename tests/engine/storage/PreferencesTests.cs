/*
 * Runs preferences against a real SQLite file in a temporary folder, through restarts, cut-off
 * processes, damage and locks. A session is a host started on the folder: Play runs one to a
 * proper quit and returns its log, while tests that need the store open mid-session call Start
 * themselves and copy or lock its files. Preferences is static, so its calls go to whichever host
 * was started last, and sessions must not overlap.
 */
using Brambleway.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Brambleway.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// Each repeat is 10 characters or 14 bytes in UTF-8, 28,000 bytes in all, so the store is long
    /// enough for the cuts made at 4096 and 12288. The quotes and semicolons would break a
    /// statement that had the text pasted into it.
    /// </summary>
    private static readonly string LongText = string.Concat(Enumerable.Repeat("果酱 'jam'; ", 2000));

    private readonly TempFolder _folder = new();

    private string Store => _folder["preferences.db"];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ValuesKeepTheirTypesAcrossARestart()
    {
        Play(() =>
        {
            Preferences.WriteInt("int", -3);
            Preferences.WriteFloat("float", 2);
            Preferences.WriteString("text", "7");
            Preferences.WriteString("word", "seven");
            Preferences.WriteInt("gone", 1);
        });
        Play(() => Preferences.Remove("gone"));
        Play(() =>
        {
            Assert.Equal(
                (-3, 2f, "7"),
                (Preferences.ReadInt("int"), Preferences.ReadFloat("float"), Preferences.ReadString("text")));
            // The default comes back when the stored value does not fit: "seven" is no number, and
            // a float is not read as an int even when it is whole.
            Assert.Equal((9, 9), (Preferences.ReadInt("word", 9), Preferences.ReadInt("float", 9)));

            // A value typed in by hand is easily quoted.
            Assert.Equal((7, 7f), (Preferences.ReadInt("text", 9), Preferences.ReadFloat("text", 9)));
            Assert.False(Preferences.Has("gone"));
            Preferences.Clear();
        });
        Play(() => Assert.False(Preferences.Has("int")));
    }

    [Fact]
    public void AProcessCutOffKeepsWholeFramesOnly()
    {
        using var midFrame = new TempFolder();
        using var afterFrame = new TempFolder();
        using (var host = Start(_folder))
        {
            Preferences.WriteInt("coins", 100);
            Preferences.Save();
            host.Step();
            // This save falls inside a frame that has not ended, so the copy taken next must still
            // give 100 coins. After the following step both coins 0 and hat 1 are there.
            Preferences.WriteInt("coins", 0);
            Preferences.Save();
            CopyOpenFiles(midFrame);
            Preferences.WriteInt("hat", 1);
            host.Step();
            CopyOpenFiles(afterFrame);
        }

        foreach (var (folder, expected) in new[] { (midFrame, (100, 0)), (afterFrame, (0, 1)) })
        {
            using var host = Start(folder);
            Assert.Equal(expected, (Preferences.ReadInt("coins"), Preferences.ReadInt("hat")));
        }
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("halved")]
    [InlineData("tail cut")]
    [InlineData("zeroed")]
    [InlineData("middle zeroed")]
    public void ADamagedStoreIsSetAsideForTheLastGoodCopy(string harm)
    {
        Play(() => Preferences.WriteString("record", LongText));
        // The second round proves that the recovered store gets a good copy of its own: it must
        // bring back time 1, written in the first round, where the first round finds the default
        // 0.
        for (var time = 1; time <= 2; time++)
        {
            var bytes = File.ReadAllBytes(Store);
            // The last case blanks 8192 bytes and keeps both the start and the length, so neither
            // the header nor the size gives the damage away.
            byte[] damaged = harm switch
            {
                "emptied" => [],
                "halved" => bytes[..(bytes.Length / 2)],
                "tail cut" => bytes[..^100],
                "zeroed" => new byte[bytes.Length],
                _ => [.. bytes[..4096], .. new byte[8192], .. bytes[12288..]],
            };
            File.WriteAllBytes(Store, damaged);

            var log = Play(() =>
            {
                Assert.Equal((LongText, time - 1), (Preferences.ReadString("record"), Preferences.ReadInt("time")));
                Preferences.WriteInt("time", time);
            });
            Assert.Contains("damaged", Assert.Single(log));
            // The damaged bytes are kept unchanged under a numbered name, so the second round does
            // not overwrite what the first set aside.
            Assert.Equal(damaged, File.ReadAllBytes($"{Store}.damaged-{time}"));
        }
    }

    [Fact]
    public void AStoreThatLostItsLogIsNotOlderThanTheLastGoodCopy()
    {
        using var afterPowerCut = new TempFolder();
        using (var host = Start(_folder))
        {
            Preferences.WriteInt("coins", 50);
            // Pausing has to bring the value into the main file. The log is emptied below and no
            // backup is copied along, so 50 can come from nowhere else.
            host.World.SetPaused(true);
            CopyOpenFiles(afterPowerCut);
        }

        File.WriteAllBytes(afterPowerCut["preferences.db-wal"], []);
        using (Start(afterPowerCut))
        {
            Assert.Equal(50, Preferences.ReadInt("coins"));
        }
    }

    [Fact]
    public void ALockedStoreIsReportedAndLeftAlone()
    {
        Play(() => Preferences.WriteInt("coins", 50));
        // With a write-ahead log, BEGIN EXCLUSIVE alone still lets others read; the locking mode
        // shuts them out as well.
        using (Lock("PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE"))
        {
            var log = Play(() =>
            {
                Assert.Equal(50, Preferences.ReadInt("coins"));
                Preferences.WriteInt("coins", 1);
            });
            Assert.Contains("left alone", Assert.Single(log));
        }

        // A lock must not be taken for damage. The 1 written during the locked session is not
        // kept, and the next session finds 50.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*damaged*"));
        Play(() => Assert.Equal(50, Preferences.ReadInt("coins")));
    }

    [Fact]
    public void ASaveThatMeetsALockIsMadeOnceTheLockIsGone()
    {
        using (var host = Start(_folder))
        {
            Preferences.WriteInt("coins", 50);
            Preferences.Save();
            // An immediate transaction blocks writers but not readers, so only the save fails.
            // Five seconds of it may give just one log line, and the value must be stored after
            // the lock is gone.
            using (Lock("BEGIN IMMEDIATE"))
            {
                host.Advance(5);
            }

            host.Advance(3);
            Assert.Contains("cannot be saved", Assert.Single(host.LogLines));
        }

        Play(() => Assert.Equal(50, Preferences.ReadInt("coins")));
    }

    // The game switches the log off before it reads anything, and trouble with the store must be told all the same.
    private static TestHost Start(TempFolder folder)
    {
        var host = new TestHost(new SteppedHostOptions { DataFolder = folder.Path, Settings = { ["Log"] = "false" } });
        Log.Enabled = false;
        return host;
    }

    /// <summary>
    /// The log is copied into a new list before the host is disposed on return.
    /// </summary>
    private List<string> Play(Action session)
    {
        using var host = Start(_folder);
        session();
        host.World.Quit();
        return [.. host.LogLines];
    }

    /// <summary>
    /// Works only while a session has the store open, since SQLite normally deletes the -wal file
    /// when the last connection closes. Copying both files gives the state a killed process would
    /// leave.
    /// </summary>
    private void CopyOpenFiles(TempFolder target)
    {
        File.Copy(Store, target["preferences.db"]);
        File.Copy(Store + "-wal", target["preferences.db-wal"]);
    }

    /// <summary>
    /// The caller owns the connection and ends the lock by disposing it. Pooling is off because a
    /// pooled connection would stay open, with its file, after Dispose.
    /// </summary>
    private SqliteConnection Lock(string sql)
    {
        var connection = new SqliteConnection($"Data Source={Store};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
        return connection;
    }
}
