namespace Brambleway.Engine.Data;

/// <summary>Where a piece of data was written.</summary>
public readonly record struct DataSource(string File, int Line)
{
    public override string ToString() => $"{File}:{Line}";
}
