using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Brambleway.Engine.Storage;

/// <summary>Keeps the store and its last good copy in step with memory, and recovers from damage.</summary>
internal sealed class PreferenceFolder : IDisposable
{
    private readonly string _path;
    private readonly string _copyPath;
    private readonly Dictionary<string, object> _values;
    private PreferenceFile? _store;
    private bool _copyIsStale = true;
    private bool _writeFailureReported;
    private bool _mustReopen;

    /// <summary>Opens the folder's store and fills <paramref name="values"/> from it.</summary>
    public PreferenceFolder(string folder, Dictionary<string, object> values)
    {
        _path = Path.Combine(folder, "preferences.db");
        _copyPath = Path.Combine(folder, "preferences.last-good.db");
        _values = values;
        try
        {
            Directory.CreateDirectory(folder);
            Load();
        }
        catch (Exception error) when (IsStorageError(error))
        {
            // The store may hold newer progress than we can see, so this run must never write to it.
            Close();
            Log.Alert($"{_path} cannot be opened and is left alone; this run will not be saved. {error.Message}");
            Attempt(ReadCopy, $"{_copyPath} cannot be read either.");
        }
    }

    /// <summary>Stores the present state of the keys in one transaction; false when that must be tried again.</summary>
    public bool Write(IReadOnlyCollection<string> keys)
    {
        if (_store is null && !_mustReopen)
        {
            return false;
        }

        try
        {
            if (_store is null)
            {
                PreferenceFile.MatchLogPermissions(_path);
                _store = PreferenceFile.Open(_path, SqliteOpenMode.ReadWrite);
                _mustReopen = false;
                _store.PrepareForSaving();
            }

            WriteOrRebuild(_store, keys);
            _copyIsStale = true;
            _writeFailureReported = false;
            return true;
        }
        catch (Exception error) when (IsStorageError(error))
        {
            if (!_writeFailureReported)
            {
                Log.Alert($"Progress cannot be saved to {_path} just now. {error.Message}");
            }

            _writeFailureReported = true;

            // A file that was read-only when it was opened stays so for that connection, whatever its rights become.
            if (error is SqliteException { SqliteErrorCode: raw.SQLITE_READONLY })
            {
                Close();
                _mustReopen = true;
            }

            return false;
        }
    }

    /// <summary>Makes the values in memory the last good copy. Call it only when they are all stored.</summary>
    public void RefreshCopy()
    {
        if (_store is not null && _copyIsStale && (_values.Count > 0 || File.Exists(_copyPath)))
        {
            _copyIsStale = false;

            // A store that lost its log still looks sound, so the file alone must never be older than the copy.
            Attempt(_store.FoldInLog, $"{_path} cannot be written.");
            Attempt(() => PreferenceFile.Create(_copyPath, _values), $"{_copyPath} cannot be written.");
        }
    }

    /// <summary>The key's value in the last good copy, or null when it has none or cannot be read.</summary>
    public object? ReadFromCopy(string key)
    {
        var values = new Dictionary<string, object>();
        try
        {
            if (File.Exists(_copyPath))
            {
                using var copy = PreferenceFile.Open(_copyPath, SqliteOpenMode.ReadOnly);
                copy.ReadInto(values);
            }
        }
        catch (Exception error) when (IsStorageError(error))
        {
            Log.Alert($"{_copyPath} cannot be read. {error.Message}");
        }

        return values.GetValueOrDefault(key);
    }

    public void Dispose() => Close();

    private static bool IsStorageError(Exception error) =>
        error is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException;

    private static void Attempt(Action action, string complaint)
    {
        try
        {
            action();
        }
        catch (Exception error) when (IsStorageError(error))
        {
            Log.Alert($"{complaint} {error.Message}");
        }
    }

    private void Load()
    {
        if (File.Exists(_path))
        {
            try
            {
                _store = PreferenceFile.Open(_path, SqliteOpenMode.ReadWrite);
                _store.ReadInto(_values);
                _store.PrepareForSaving();

                // The copy is not refreshed here: a record in the store may be damaged, and then the copy has it whole.
                return;
            }
            catch (Exception error) when (PreferenceFile.IsDamage(error))
            {
                Log.Alert($"{_path} is damaged; it is set aside for the last good copy. {error.Message}");
            }
        }

        // A missing store is a first run, or a recovery that was cut short.
        ReadCopy();
        Rebuild();
    }

    private void ReadCopy()
    {
        _values.Clear();
        if (!File.Exists(_copyPath))
        {
            return;
        }

        try
        {
            using var copy = PreferenceFile.Open(_copyPath, SqliteOpenMode.ReadOnly);
            copy.ReadInto(_values);
        }
        catch (Exception error) when (PreferenceFile.IsDamage(error))
        {
            Log.Alert($"{_copyPath} is damaged and is set aside. {error.Message}");
            _values.Clear();
            PreferenceFile.SetAside(_copyPath);
        }
    }

    private void WriteOrRebuild(PreferenceFile store, IReadOnlyCollection<string> keys)
    {
        try
        {
            store.Write(keys, _values);
        }
        catch (Exception error) when (PreferenceFile.IsDamage(error))
        {
            Log.Alert($"{_path} was damaged while in use; it is set aside and written anew. {error.Message}");
            Rebuild();
        }
    }

    private void Rebuild()
    {
        Close();
        PreferenceFile.SetAside(_path);
        PreferenceFile.Create(_path, _values);
        _store = PreferenceFile.Open(_path, SqliteOpenMode.ReadWrite);
        _store.PrepareForSaving();
    }

    private void Close()
    {
        _store?.Dispose();
        _store = null;
    }
}
