namespace Brambleway.Foundation.Helpers;

/// <summary>The named curves in the resource folder "AnimationCurves".</summary>
public static class TweenCurveUtils
{
    private const string Folder = "AnimationCurves/";

    private static AnimationCurveAsset[]? _curveAssets;

    public static AnimationCurveAsset[] CurveAssets => _curveAssets.IsEmpty() ? _curveAssets = LoadAll() : _curveAssets;

    public static AnimationCurveAsset? Get(string name) => Array.Find(CurveAssets, asset => asset.Name == name);

    public static Curve? GetCurve(string name) => Get(name)?.curve;

    private static AnimationCurveAsset[] LoadAll() =>
    [
        .. Resources.Library.Files
            .Where(file => file.Path.StartsWith(Folder, StringComparison.OrdinalIgnoreCase))
            .Select(file => Resources.Load<AnimationCurveAsset>(file.Path))
            .OfType<AnimationCurveAsset>(),
    ];
}
