using Brambleway.Engine.Audio;
using Brambleway.Foundation.Sound;

namespace Brambleway.Native.Sound;

// Sounds on other objects, which fade with their distance from the listener.
public sealed partial class KXSound2D
{
    /// <summary>Plays on the object's source at that index, or on a new one when it has none there.</summary>
    public static void PlaySoundEffect3D(
        SceneObject target, SoundBaseInfo? st, float minDis, float maxDis, int audioSourceIndex)
    {
        st = CheckOrSetDefault(st);
        var source = target.GetAll<SoundSource>().ElementAtOrDefault(audioSourceIndex) ?? target.Add<SoundSource>();
        source.Clip?.UnloadData();
        source.Clip = LoadAudioClip(AnyName(st.Name));
        source.Loops = st.IsLoop;
        source.Volume = st.Volume;
        source.Falloff = new Falloff(minDis, maxDis);
        source.PlayAfter(st.Delay);
    }

    /// <summary>Stops the object's source at that index, or all of them for -1.</summary>
    public static void StopSoundEffect3D(SceneObject target, int audioSourceIndex)
    {
        var sources = target.GetAll<SoundSource>();
        foreach (var source in sources.Where((_, index) => audioSourceIndex == -1 || audioSourceIndex == index))
        {
            source.Stop();
        }
    }
}
