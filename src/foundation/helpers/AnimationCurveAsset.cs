namespace Brambleway.Foundation.Helpers;

/// <summary>A curve kept in a resource file, whose name it bears.</summary>
public sealed class AnimationCurveAsset : IResource<AnimationCurveAsset>
{
    public Curve curve = Curve.Linear;

    public static IReadOnlyList<string> Extensions { get; } = [".yaml"];

    public string Name { get; init; } = "";

    /// <summary>The file holds just the curve, written as it would be in a template.</summary>
    public static AnimationCurveAsset Load(ResourceFile file) => new()
    {
        Name = Path.GetFileName(file.Path),
        curve = Curve.FromData(file.ReadData(), new DataBinder(file.Library)),
    };
}
