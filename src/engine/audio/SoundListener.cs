namespace Brambleway.Engine.Audio;

/// <summary>The player's ears: distances are measured from here, and without one nothing is heard.</summary>
public sealed class SoundListener : Component
{
    /// <summary>The volume of everything, from 0 to 1. It outlives any one listener.</summary>
    public static float Volume
    {
        get => Mixer.ListenerVolume;
        set => Mixer.ListenerVolume = Math.Clamp(value, 0, 1);
    }

    private static Mixer Mixer => World.Get<Mixer>();

    protected override void OnEnable() => Mixer.Listener = this;

    protected override void OnDisable()
    {
        if (Mixer.Listener == this)
        {
            Mixer.Listener = null;
        }
    }
}
