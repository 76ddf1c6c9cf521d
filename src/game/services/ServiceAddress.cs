using System.Runtime.CompilerServices;

namespace Brambleway.Game.Services;

/// <summary>Checks the settings that name a server.</summary>
internal static class ServiceAddress
{
    /// <summary>The address without a closing slash, ready for a path; empty stays empty.</summary>
    public static string Checked(string address, [CallerMemberName] string setting = "") =>
        address == "" || (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            ? address.TrimEnd('/')
            : throw new SettingException($"The setting '{setting}' must be an http or https address, not '{address}'.");
}
