namespace Brambleway.Engine.Drawing;

/// <summary>The shading, tint and named numbers that one drawable is drawn with.</summary>
public sealed class Material
{
    /// <summary>The opacity at which the picture's solid parts are drawn: 0 lifts a veil of darkness.</summary>
    public const string MaxAlpha = "_MaxAlpha";

    public Shading Shading { get; set; }

    public Color Color { get; set; } = Color.White;

    public Dictionary<string, float> Floats { get; set; } = [];

    internal Color Tint => Color with { A = Color.A * GetFloat(MaxAlpha) };

    public float GetFloat(string name) => Floats.GetValueOrDefault(name, name == MaxAlpha ? 1 : 0);

    public void SetFloat(string name, float value) => Floats[name] = value;
}
