namespace Brambleway.Engine.Objects;

/// <summary>
/// A scene load spread over frames: the scene is read at the end of one and built at the end of another.
/// </summary>
public sealed class SceneLoad : Operation
{
    private readonly string _name;
    private readonly SceneMode _mode;
    private bool _isRead;

    internal SceneLoad(string name, SceneMode mode) => (_name, _mode) = (name, mode);

    /// <summary>Of several loads under way the highest goes first, and among equals the oldest.</summary>
    public int Priority { get; set; }

    /// <summary>Stays false for a scene that is missing or faulty; such a load ends all the same.</summary>
    public bool Succeeded { get; private set; }

    public override float Progress => IsDone ? 1 : _isRead ? 0.5f : 0;

    internal void Advance(SceneLoader loader)
    {
        if (_isRead)
        {
            Log.Guard(() => Succeeded = loader.Load(_name, _mode == SceneMode.Additive));
            Finish();
        }
        else if (!(_isRead = Log.Guard(() => loader.Find(_name))))
        {
            Finish();
        }
    }
}
