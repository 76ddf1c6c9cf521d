namespace Brambleway.Game.Level.Story.Script;

/// <summary>One statement of a condition. It lists every way of filling its variables that makes it true.</summary>
internal delegate void Clause(in Situation now, Bindings bindings, List<Bindings> ways);
