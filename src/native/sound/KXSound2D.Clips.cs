using System.Collections;
using Brambleway.Engine.Audio;
using Brambleway.Foundation.Settings;
using OVLibraryAssetBundle;

namespace Brambleway.Native.Sound;

// Finding clips: in the folder of the player's language first, then in the shared one.
public sealed partial class KXSound2D
{
    public static string audioClipPathPrefix = "Audio/";

    /// <summary>Whether clips come from the built-in resources instead of the content packages.</summary>
    public static bool isLoadFromResources;

    private static string? s_localization_audio_path;

    private static string LocalizedPrefix => s_localization_audio_path ??=
        $"{audioClipPathPrefix}{SettingReader.ConfigObject.Language}/";

    public static SoundClip? LoadAudioClip(string name) =>
        FindClip(name, isLoadFromResources ? Resources.Load<SoundClip> : LoadFromPackages);

    public static SoundClip? TryLoadAudioClip(string name) => FindClip(name, TryLoadFromPackages);

    /// <summary>A routine that hands over the clip, or null, once its samples are no longer loading.</summary>
    public static IEnumerator LoadAudioClip(string name, Action<SoundClip?>? onLoaded)
    {
        var clip = LoadAudioClip(name);
        if (clip is { State: not ClipState.Loaded })
        {
            clip.LoadData();
            Log.Info($"Try Loading Data: {clip.State}  name: {name}");
        }

        while (clip is { State: ClipState.Loading })
        {
            yield return null;
        }

        onLoaded?.Invoke(clip);
    }

    private static SoundClip? FindClip(string name, Func<string, SoundClip?> load) =>
        load(LocalizedPrefix + name) ?? load(audioClipPathPrefix + name);

    private static SoundClip? LoadFromPackages(string path) => ResourcesManager.Load<SoundClip>(path, logError: true);

    private static SoundClip? TryLoadFromPackages(string path) => ResourcesManager.TryLoad<SoundClip>(path);

    private static string NotFound(string name) => "KXSound2D: not found audio clip " + name;

    private static string AnyName(string names)
    {
        string[] choices = names.Split(':');
        return choices[Dice.Between(0, choices.Length)];
    }
}
