using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Brambleway.Engine.Storage;

/// <summary>One SQLite file with the table of preferences.</summary>
internal sealed class PreferenceFile : IDisposable
{
    private static readonly string[] FileEndings = ["", "-wal", "-shm", "-journal"];

    private readonly SqliteConnection _connection;

    private PreferenceFile(string path, SqliteOpenMode mode)
    {
        // Without pooling a disposed file is really closed, and so can be moved.
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false };
        _connection = new SqliteConnection(settings.ToString()) { DefaultTimeout = 1 };
        _connection.Open();
    }

    public static void WarmUp() => new PreferenceFile("warm-up", SqliteOpenMode.Memory).Dispose();

    /// <summary>Opens a file that <see cref="Create"/> made.</summary>
    public static PreferenceFile Open(string path, SqliteOpenMode mode) =>
        // SQLite would take an emptied file for a new database, and delete the log beside it.
        new FileInfo(path).Length > 0 ? new(path, mode) : throw new InvalidDataException("The file is empty.");

    /// <summary>Writes a whole file under another name first, so that the path never holds half of one.</summary>
    public static void Create(string path, Dictionary<string, object> values)
    {
        var draft = path + ".new";
        File.Delete(draft);
        using (var file = new PreferenceFile(draft, SqliteOpenMode.ReadWriteCreate))
        {
            file.Run("PRAGMA journal_mode = MEMORY; PRAGMA synchronous = OFF");
            file.Run("CREATE TABLE preferences (key TEXT PRIMARY KEY NOT NULL, value)");
            file.Write(values.Keys, values);
        }

        using (var written = File.OpenHandle(draft, FileMode.Open, FileAccess.Write))
        {
            RandomAccess.FlushToDisk(written);
        }

        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Renames whatever there is of a file and its logs to a name that is still free.</summary>
    public static void SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue - 1)
            .Select(number => $"{path}.damaged-{number}")
            .First(name => !FileEndings.Any(ending => File.Exists(name + ending)));
        foreach (var ending in FileEndings.Where(ending => File.Exists(path + ending)))
        {
            File.Move(path + ending, aside + ending);
        }
    }

    /// <summary>Gives the logs beside a file its permissions, which SQLite gave them when it made them.</summary>
    /// <remarks>So logs made while the file was read-only do not keep it so once it is writable again.</remarks>
    public static void MatchLogPermissions(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var permissions = File.GetUnixFileMode(path);
        foreach (var ending in FileEndings[1..].Where(ending => File.Exists(path + ending)))
        {
            File.SetUnixFileMode(path + ending, permissions);
        }
    }

    /// <summary>Whether the error speaks of the file's contents, as opposed to locks, rights or a full disk.</summary>
    public static bool IsDamage(Exception error) =>
        error is InvalidDataException
            or SqliteException { SqliteErrorCode: raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB or raw.SQLITE_ERROR };

    public void ReadInto(Dictionary<string, object> values)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check(1)";
        if (command.ExecuteScalar() is string verdict and not "ok")
        {
            throw new InvalidDataException(verdict);
        }

        // A file cut inside its last page passes the check above: SQLite reads the lost bytes as zeros.
        command.CommandText = "PRAGMA page_size";
        if (new FileInfo(_connection.DataSource).Length % (long)command.ExecuteScalar()! != 0)
        {
            throw new InvalidDataException("The file ends in the middle of a page.");
        }

        command.CommandText = "SELECT key, value FROM preferences";
        using var rows = command.ExecuteReader();
        while (rows.Read())
        {
            values[rows.GetString(0)] = rows.GetValue(1) switch
            {
                long whole => (int)whole,
                double real => (float)real,
                string text => text,
                _ => (object)float.NaN,
            };
        }
    }

    // With a write-ahead log, a commit survives the process being killed without waiting for the disk.
    public void PrepareForSaving() => Run("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");

    /// <summary>Moves what the log holds into the file itself, and waits for the disk to have it.</summary>
    public void FoldInLog() => Run("PRAGMA wal_checkpoint(TRUNCATE)");

    /// <summary>Stores the keys' values in one transaction; a key without a value is removed.</summary>
    public void Write(IEnumerable<string> keys, Dictionary<string, object> values)
    {
        Run("BEGIN IMMEDIATE");
        try
        {
            foreach (var key in keys)
            {
                WriteRow(key, values.GetValueOrDefault(key));
            }

            Run("COMMIT");
        }
        catch
        {
            raw.sqlite3_exec(_connection.Handle, "ROLLBACK");
            throw;
        }
    }

    public void Dispose() => _connection.Dispose();

    private void WriteRow(string key, object? value)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = value is null
            ? "DELETE FROM preferences WHERE key = $key"
            : "INSERT OR REPLACE INTO preferences (key, value) VALUES ($key, $value)";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value is null or float.NaN ? DBNull.Value : value);
        command.ExecuteNonQuery();
    }

    // A command would wait a second or more for a lock; this fails at once, and the frame goes on.
    private void Run(string sql) =>
        SqliteException.ThrowExceptionForRC(raw.sqlite3_exec(_connection.Handle, sql), _connection.Handle);
}
