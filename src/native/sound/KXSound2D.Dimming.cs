using Brambleway.Engine.Audio;
using Brambleway.Engine.Tweens;

namespace Brambleway.Native.Sound;

// Pushing the music into the background for a while.
public sealed partial class KXSound2D
{
    private const float MuffledHertz = 800;
    private const float MuffleSeconds = 0.4f;

    /// <summary>The music's volume from before it was dimmed; null while it is not.</summary>
    private float? currentVolume;

    /// <summary>Dims the music to <paramref name="volume"/>, or muffles it instead.</summary>
    public static void SetBackgroundFade(bool isUseVolume, float volume)
    {
        if (Player is not { } player)
        {
            Log.Warning("SetBackgroundFade instance is null");
        }
        else if (isUseVolume)
        {
            player.currentVolume ??= player.m_bgAudioSource.Volume;
            player.m_bgAudioSource.Volume = volume;
        }
        else
        {
            var filter = player.Owner.GetOrAdd<LowPassFilter>();
            Tween.Value(player.Owner, () => filter.Cutoff, now => filter.Cutoff = now, MuffledHertz, MuffleSeconds);
        }
    }

    public static void RemoveBackgroundFade()
    {
        if (Player is not { } player)
        {
            Log.Warning("RemoveBackgroundFade instance is null");
            return;
        }

        player.m_bgAudioSource.Volume = player.currentVolume ?? player.m_bgAudioSource.Volume;
        player.currentVolume = null;
        player.Get<LowPassFilter>()?.DestroyNow();
    }
}
