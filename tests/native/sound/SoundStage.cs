using Brambleway.Engine.Audio;
using Brambleway.Foundation.Sound;
using Brambleway.Native.Sound;

namespace Brambleway.Native.Tests.Sound;

/// <summary>A woken sound player, three tones to tell apart in the mix, and a device that listens.</summary>
public sealed class SoundStage : TestHost
{
    public const int Low = 300, Middle = 1200, High = 3600;

    /// <summary>Sounds are levelled as the ear hears them, which leaves the low tone this much stronger.</summary>
    private const float LowBoost = 1.316f;

    private SoundStage()
    {
        Device = new SoundRecorder(this);
        Device.AddTone("low", Low);
        Device.AddTone("middle", Middle);
        Device.AddTone("high", High);
        KXSound2D.isLoadFromResources = true;
        Player = new SceneObject().Add<KXSound2D>();
    }

    public SoundRecorder Device { get; }

    public KXSound2D Player { get; }

    public int EffectSources => Player.Owner.GetAll<SoundSource>().Count() - 1;

    public static void Run(Action<SoundStage> body) => Isolated.Run(static () => new SoundStage(), body);

    public static SoundBaseInfo Loop(string name, float volume = 1, float fade = 0) =>
        new() { Key = name, Name = name, IsLoop = true, Volume = volume, FadeInTime = fade, FadeOutTime = fade };

    /// <summary>Lets that long go by, then checks each tone's level in the next twentieth of a second.</summary>
    public void Hears(float low = 0, float middle = 0, float high = 0, double after = 0)
    {
        Device.Record(after);
        var heard = Device.Record(0.05)[^1470..];
        Assert.Equal(
            [low * LowBoost, middle, high],
            new[] { Low, Middle, High }.Select(pitch => SoundRecorder.Level(heard, pitch)),
            (expected, actual) => Math.Abs(expected - actual) < 0.04f);
    }
}
