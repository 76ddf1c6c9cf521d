namespace Brambleway.Engine.Data;

/// <summary>A mistake in a data file, reported with its file and line.</summary>
public sealed class DataException(DataSource source, string problem) : Exception($"{source}: {problem}")
{
    /// <summary>Where the mistake was written.</summary>
    public DataSource Where => source;

    /// <summary>The message without the place.</summary>
    public string Problem => problem;
}
