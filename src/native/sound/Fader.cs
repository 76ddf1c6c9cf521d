using Brambleway.Engine.Audio;
using Brambleway.Engine.Tweens;
using Brambleway.Foundation.Sound;

namespace Brambleway.Native.Sound;

/// <summary>Starts sounds on a source and tracks its fades, so that none outlives the sound it was meant for.</summary>
internal sealed class Fader(SoundSource source)
{
    private readonly List<Tween> _fades = [];

    public void Start(SoundClip? clip, SoundBaseInfo request)
    {
        _fades.ForEach(fade => fade.Kill());
        source.Clip?.UnloadData();
        source.Clip = clip;
        // Without a fade-in the volume must be up before the first sample, or a short click would lose its attack.
        source.Volume = request.FadeInTime > 0 ? 0 : request.Volume;
        source.PlayAfter(request.Delay);
        if (request.FadeInTime > 0)
        {
            To(request.Volume, request.FadeInTime, KXSound2D.GetFadeInEaseCurve(request)).Delayed(request.Delay);
        }
    }

    public Tween To(float volume, float seconds, Ease ease)
    {
        _fades.RemoveAll(static fade => !fade.IsRunning);
        _fades.Add(Tween.Value(source.Owner, () => source.Volume, now => source.Volume = now, volume, seconds));
        return _fades[^1].Eased(ease);
    }
}
