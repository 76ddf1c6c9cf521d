namespace Brambleway.Engine.Physics;

/// <summary>What moves a body.</summary>
public enum BodyKind
{
    /// <summary>Gravity, hinges and whatever it bumps into.</summary>
    Dynamic = 0,

    /// <summary>Its own velocity alone; it shoves dynamic bodies aside.</summary>
    Kinematic = 1,

    /// <summary>Nothing: a floor or a wall.</summary>
    Static = 2,
}
