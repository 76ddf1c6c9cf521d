namespace Brambleway.Engine.Graphs;

/// <summary>A setting of a task: a fixed value, or a blackboard variable, written <c>{ variable: name }</c>.</summary>
public sealed class Parameter<T> : IDataValue<Parameter<T>>
{
    public T Value { get; init; } = default!;

    public string? Variable { get; init; }

    public static implicit operator Parameter<T>(T value) => new() { Value = value };

    public static Parameter<T> FromData(DataNode node, DataBinder binder) =>
        (node as DataMap)?["variable"] is { } name
            ? new() { Variable = name.AsText() }
            : new() { Value = binder.Bind<T>(node) };

    public T Read(GraphTree tree) => Variable is null ? Value : tree.Blackboard.Get<T>(Variable);
}
