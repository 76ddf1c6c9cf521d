namespace Brambleway.Native.Helpers;

/// <summary>Lets one click per key through in a span of real time; refused clicks do not lengthen the wait.</summary>
internal sealed class ClickThrottle
{
    public const string DefaultKey = "_default_";

    private readonly Dictionary<string, double> _lastAdmitted = [];

    public bool Admit(string key, float seconds)
    {
        var now = GameTime.Real;
        if (_lastAdmitted.TryGetValue(key, out var last) && now - last <= seconds)
        {
            return false;
        }

        _lastAdmitted[key] = now;
        return true;
    }
}
