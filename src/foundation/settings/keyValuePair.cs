namespace Brambleway.Foundation.Settings;

/// <summary>A named text in the settings.</summary>
public class keyValuePair
{
    public string key = "";
    public string value = "";
}
