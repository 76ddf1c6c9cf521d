using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Level.Story.Staging;

/// <summary>A figure on a set: a slot's actor, or an extra.</summary>
internal sealed class Figure(string name, SceneObject node, Vector2 home) : Piece(name, node, home, home)
{
    /// <summary>Null for an extra.</summary>
    public SlotController? Slot { get; init; }

    public string Form { get; set; } = name;

    public string Outfit { get; set; } = "";

    /// <summary>What it really has, whatever it may have brought out for the moment.</summary>
    public string Held { get; set; } = Words.Nothing;

    public string InHand { get; set; } = Words.Nothing;

    public string Worn { get; set; } = Words.Nothing;

    /// <summary>How large its form is drawn.</summary>
    public float Stature { get; set; } = 1;

    /// <summary>How its form is drawn in its outfit, facing right and at its own size.</summary>
    public Build Build { get; set; }

    public Rect Face => Rect.FromCenter(Locate("head"), new Vector2(136, 100) * Size);

    public Rect Hand => Rect.FromCenter(At(84, 130), new Vector2(InHand == Words.Nothing ? 0 : 80) * Size);

    public override Rect Bounds => Rect.FromCorners(At(-55, 0), At(55, 285));

    public override float Elbowroom => 120 + (105 * Size);

    public float Size => Stature * Scale;

    public override Vector2 Locate(string? part) => part switch
    {
        "middle" => At(0, 120),
        "hand" => At(80, 98),
        "mouth" => At(45, 145),
        "head" => At(0, 180),
        "top" => At(0, 255),
        _ => Position,
    };

    private Vector2 At(float ahead, float up) => Position + (new Vector2(ahead * Facing, up) * Size);
}
