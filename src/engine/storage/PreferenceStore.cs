namespace Brambleway.Engine.Storage;

/// <summary>Holds the preferences in memory and hands each frame's changes to the disk in one piece.</summary>
internal sealed class PreferenceStore : Subsystem
{
    private const float RetrySeconds = 2;

    private readonly Dictionary<string, object> _values = [];
    private readonly HashSet<string> _changed = [];
    private readonly PreferenceFolder _disk;
    private double _saveDue = double.PositiveInfinity;

    public PreferenceStore()
    {
        _disk = new PreferenceFolder(App.DataFolder, _values);
    }

    public override FramePhase Phase => FramePhase.Save;

    /// <summary>Raised at every attempt to save that fails; the changes are tried again a little later.</summary>
    public event Action? SaveFailed;

    public object? Find(string key) => _values.GetValueOrDefault(key);

    public object? FindInCopy(string key) => _disk.ReadFromCopy(key);

    public void Set(string key, object? value)
    {
        if (Equals(Find(key), value))
        {
            return;
        }

        _changed.Add(key);
        if (value is null)
        {
            _values.Remove(key);
        }
        else
        {
            _values[key] = value;
        }
    }

    public void Clear()
    {
        _changed.UnionWith(_values.Keys);
        _values.Clear();
    }

    public void RequestSave() => _saveDue = 0;

    public override void Step()
    {
        // This also runs on pausing and on quitting, when everything is saved whether or not anybody asked.
        if (!World.IsPaused && GameTime.Real < _saveDue)
        {
            return;
        }

        if (_changed.Count > 0 && !_disk.Write(_changed))
        {
            _saveDue = GameTime.Real + RetrySeconds;
            SaveFailed?.Invoke();
            return;
        }

        _changed.Clear();
        _saveDue = double.PositiveInfinity;
        if (World.IsPaused)
        {
            _disk.RefreshCopy();
        }
    }

    public override void Dispose() => _disk.Dispose();
}
