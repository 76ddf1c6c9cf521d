using System.Text.Json;
using Brambleway.Engine.Storage;

namespace Brambleway.Game.Framework.Progress;

/// <summary>A record of owned things, kept in one preference as JSON with its public fields as the members.</summary>
public abstract class StoredRecord
{
    private const string DamagedSuffix = ".damaged";

    private static readonly JsonSerializerOptions Json =
        new() { IncludeFields = true, RespectNullableAnnotations = true };

    /// <summary>Well-formed JSON can still have null in a list where an entry should be.</summary>
    private protected virtual bool HasGaps => false;

    /// <summary>Has the serialiser study the records ahead of their first reading. Any thread may call this.</summary>
    public static void WarmUp()
    {
        RoundTrip(new PlayerData.NpcInfo { ownNpcList = [new()] });
        RoundTrip(
            new PlayerData.HomeInfo { ownHomeList = [new() { slotInfoList = [new()], furnitureInfoList = [new()] }] });
        RoundTrip(new PlayerData.SkinInfo { ownSkinList = [1] });
        RoundTrip(new PlayerData.FurnitureInfo());

        static void RoundTrip<T>(T record)
            where T : StoredRecord => Parse<T>(ToJson(record));
    }

    internal static string ToJson<T>(T record)
        where T : StoredRecord => JsonSerializer.Serialize(record, Json);

    /// <summary>
    /// The stored record, or null. A text that cannot be read is first set aside under another key, and the last good
    /// copy's record takes its place when it can be read.
    /// </summary>
    internal static T? Read<T>(string key)
        where T : StoredRecord
    {
        var text = Preferences.ReadString(key);
        if (text == "")
        {
            return null;
        }

        if (Sound<T>(text) is { } record)
        {
            return record;
        }

        GameSetting.SetConfig(key + DamagedSuffix, text);
        var good = Preferences.ReadLastGoodString(key);
        if (good != text && Sound<T>(good) is { } kept)
        {
            Log.Error($"The saved {key} is damaged; it is kept as {key}{DamagedSuffix} for the last good one.");
            GameSetting.SetConfig(key, good);
            return kept;
        }

        Log.Error($"The saved {key} is damaged; it is kept as {key}{DamagedSuffix}.");
        return null;
    }

    private protected static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }

    private static T? Sound<T>(string text)
        where T : StoredRecord => text != "" && Parse<T>(text) is { HasGaps: false } record ? record : null;

    private static T? Parse<T>(string text)
        where T : StoredRecord
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
