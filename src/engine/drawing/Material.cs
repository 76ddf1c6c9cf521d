namespace Brambleway.Engine.Drawing;

/// <summary>The shading, tint and named numbers that one drawable is drawn with.</summary>
public sealed class Material
{
    /// <summary>The opacity at which the picture's solid parts are drawn: 0 lifts a veil of darkness.</summary>
    public const string MaxAlpha = "_MaxAlpha";

    public Shading Shading { get; set; }

    public Color Color { get; set; } = Color.White;

    public Dictionary<string, float> Numbers { get; set; } = [];

    internal Color Tint => Color with { A = Color.A * Number(MaxAlpha) };

    public float Number(string name) => Numbers.GetValueOrDefault(name, name == MaxAlpha ? 1 : 0);

    public void SetNumber(string name, float value) => Numbers[name] = value;
}
