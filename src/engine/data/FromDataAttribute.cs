namespace Brambleway.Engine.Data;

/// <summary>Lets data files set a field or property that is not public.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class FromDataAttribute : Attribute;
