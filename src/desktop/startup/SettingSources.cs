using Microsoft.Extensions.Configuration;

namespace Brambleway.Desktop.Startup;

/// <summary>Gathers the settings: the file, overridden by the environment, overridden by the command line.</summary>
public static class SettingSources
{
    public static Settings Read(string folder, string[] arguments)
    {
        CheckShape(arguments);
        var file = Path.Combine(folder, "settings.json");
        try
        {
            var sources = new ConfigurationBuilder()
                .AddJsonFile(file, optional: true)
                .AddEnvironmentVariables("BRAMBLEWAY_")
                .AddCommandLine(arguments)
                .Build();

            // DataFolder may be spelled as each source likes it: DATA_FOLDER, --data-folder.
            var values = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var source in sources.Providers)
            {
                foreach (var name in source.GetChildKeys([], null))
                {
                    values[name.Replace("_", "").Replace("-", "")] = source.TryGet(name, out var value)
                        ? value ?? ""
                        : throw new SettingException($"The setting '{name}' must be a single value.");
                }
            }

            return new Settings(values);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new SettingException($"{file} cannot be read: {error.GetBaseException().Message}");
        }
    }

    // The library passes over what it does not understand, and a mistyped option must not go unnoticed.
    private static void CheckShape(string[] arguments)
    {
        for (var i = 0; i < arguments.Length; i++)
        {
            var option = arguments[i];
            var hasValue = option.Contains('=') || (++i < arguments.Length && !arguments[i].StartsWith("--"));
            if (!option.StartsWith("--") || !hasValue)
            {
                throw new SettingException($"'{option}' is not a setting; write --Name=value, as in --Language=de.");
            }
        }
    }
}
