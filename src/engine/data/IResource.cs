namespace Brambleway.Engine.Data;

/// <summary>A type that is loaded from a resource file. In data files it is written as its resource path.</summary>
public interface IResource<TSelf>
    where TSelf : class, IResource<TSelf>
{
    /// <summary>The file endings that it is loaded from, with their dots.</summary>
    static abstract IReadOnlyList<string> Extensions { get; }

    /// <summary>Whether a path may go one name beyond the file; see <see cref="ResourceFile.Part"/>.</summary>
    static virtual bool HasParts => false;

    /// <summary>Null if the file does not hold the part that is asked for.</summary>
    static abstract TSelf? Load(ResourceFile file);
}
