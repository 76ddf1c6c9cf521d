using Brambleway.Engine.Physics;

namespace Brambleway.Game.Level.Graph;

/// <summary>Holds the agent by its hinge, or lets it go.</summary>
public sealed class SetHingeVisible : InstantTask<Hinge>
{
    public bool IsEnable = true;

    protected override void Act() => Agent.Enabled = IsEnable;
}

/// <summary>Changes what moves the agent's body.</summary>
public sealed class SetRigidbodyType : InstantTask<Body>
{
    public BodyKind BodyType = BodyKind.Dynamic;

    protected override void Act() => Agent.Kind = BodyType;
}

/// <summary>Takes the agent's body, if it has one, into the simulation or out of it.</summary>
public sealed class Rigidbody2DSimulated : InstantTask<Body>
{
    public bool isSimulated = true;

    public override string Summary => Agent?.Owner.Name ?? "Null";

    protected override void Act() => Agent?.Simulated = isSimulated;
}
