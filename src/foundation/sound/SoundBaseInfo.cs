namespace Brambleway.Foundation.Sound;

/// <summary>One request to play a sound: which clip, how loud, and how it starts and ends.</summary>
public class SoundBaseInfo
{
    /// <summary>The name under which the player remembers the effect it starts.</summary>
    public string Key = "";
    public string Category = "";

    /// <summary>A clip name, or several joined by ":" of which one is played.</summary>
    public string Name = "";

    /// <summary>"NoRepetitionRandom" or "NormalRandom"; anything else plays the clips in turn.</summary>
    public string PlayMode = "";
    public float Duration;
    public float Delay;
    public bool IsLoop;

    /// <summary>Keys joined by ",": the request is refused while one of them plays.</summary>
    public string MutexSoundID = "";

    /// <summary>Keys joined by ",": their effects are stopped before this one plays.</summary>
    public string MutexAndStopSoundID = "";

    /// <summary>From 0 to 1. A new request is silent until this is set.</summary>
    public float Volume;
    public int FadeInCurveId;
    public int FadeOutCurveId;
    public float FadeInTime;
    public float FadeOutTime;
    public float PitchMin;
    public float PitchMax;
}
