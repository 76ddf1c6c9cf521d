/*
 * Looks up configuration text by key, taking a value from the preferences under a prefixed key
 * first and the default from the packaged property list second. The first lookup loads the
 * defaults, unless ReadLocalConfigInfo was called earlier, and they then stay in a static
 * dictionary. The int and float getters go through the string getter and parse its result with the
 * invariant culture.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Brambleway.Engine.Storage;
using Brambleway.Foundation.Files;
using Claunia.PropertyList;

namespace Brambleway.Game.Services.Remote;

/// <summary>Remote values by key: what the native layer has stored, or else the packaged default.</summary>
public static class RemoteConfig
{
    private const string localConfigFile = "store/remoteconfig.plist";
    private const string prefPrefix = "rmtcfg_";
    private const string remoteConfigInitKey = "rmtcfg_inited";

    private static Dictionary<string, string>? defaultValueDict;

    public static bool IsInited() => Preferences.ReadInt(remoteConfigInitKey) == 1;

    /// <summary>Reads the defaults, once. A faulty entry throws, and those before it stay.</summary>
    [MemberNotNull(nameof(defaultValueDict))]
    public static void ReadLocalConfigInfo()
    {
        if (defaultValueDict is not null)
        {
            return;
        }

        // Assigned before the file is read, so after a throw the next call returns at the guard
        // above and lookups go on with the entries added so far.
        defaultValueDict = [];
        var text = FileHelper.ReadStreamingAssetsFileAllText(localConfigFile);
        var entries = PropertyListParser.Parse(Encoding.UTF8.GetBytes(text)) as NSArray ?? throw Faulty("is no array");
        foreach (var entry in entries)
        {
            var key = TextOf(entry, "ConfigId");
            if (!defaultValueDict.TryAdd(key, TextOf(entry, "DefaultValue")))
            {
                throw Faulty($"lists '{key}' twice");
            }
        }
    }

    public static string? GetRemoteConfigValue(string key)
    {
        ReadLocalConfigInfo();
        // An empty stored text counts as no value and lets the default through.
        if (Preferences.ReadString(prefPrefix + key) is not "" and var remote)
        {
            Log.Info($"RemoteConfig Engine - Remote Value Found : [{key}, {remote}]");
            return remote;
        }

        // For an unknown key TryGetValue leaves local null, and that null is what the method
        // returns.
        Log.Info(defaultValueDict.TryGetValue(key, out var local)
            ? $"RemoteConfig Engine - Local Value Found : [{key}, {local}]"
            : "RemoteConfig Engine - Value Not Found : " + key);
        return local;
    }

    public static int GetRemoteConfigIntValue(string key)
    {
        Log.Info("RemoteConfig Engine - Get Remote Config Int Value : " + key);
        // Only a key without a value becomes 0. A value that is no whole number, such as "1.5",
        // makes Parse throw.
        return int.Parse(GetRemoteConfigValue(key) ?? "0", CultureInfo.InvariantCulture);
    }

    public static float GetRemoteConfigFloatValue(string key)
    {
        Log.Info("RemoteConfig Engine - Get Remote Config Float Value + " + key);
        return float.Parse(GetRemoteConfigValue(key) ?? "0", NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    private static string TextOf(NSObject entry, string name) =>
        entry is NSDictionary fields && fields.TryGetValue(name, out var value) && value is NSString text
            ? text.Content
            : throw Faulty($"has an entry without the text '{name}'");

    private static InvalidDataException Faulty(string fault) => new($"{localConfigFile} {fault}.");
}
