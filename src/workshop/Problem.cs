namespace Brambleway.Workshop;

/// <summary>Something that a story's writer should mend, and where.</summary>
public sealed record Problem(DataSource Where, string Message)
{
    public Problem(DataException mistake)
        : this(mistake.Where, mistake.Problem)
    {
    }

    public override string ToString() => $"{Where}: {Message}";
}
