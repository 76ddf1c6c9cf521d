namespace Brambleway.Game.Level.Story.Script;

/// <summary>What the variables stand for; each link adds one to those before it.</summary>
internal sealed record Bindings(string Variable, string Value, Bindings? Before)
{
    public static Bindings None { get; } = new("", "", null);

    public string? this[string variable] => variable == Variable ? Value : Before?[variable];

    public Bindings With(string variable, string value) => new(variable, value, this);
}
