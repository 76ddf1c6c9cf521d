using Brambleway.Engine.Graphs;

namespace Brambleway.Game.Level.Graph;

/// <summary>Plays a sound after a delay, for which the tree waits.</summary>
public sealed class PlayAudio : GraphTask
{
    public string audioKey = "";
    public float delay;

    public override string Summary => "PlayAudio " + audioKey;

    protected override void OnBegin() => OnUpdate();

    protected override void OnUpdate()
    {
        if (Elapsed < delay)
        {
            return;
        }

        CommonHelper.PlayAudio(audioKey);
        End();
    }
}

/// <summary>Stops the sound that was last started under a key.</summary>
public sealed class StopAudio : InstantTask<SceneObject>
{
    public string audioKey = "";

    public override string Summary => "StopAudio " + audioKey;

    protected override void Act() => Common.StopSoundEffect("Common:" + audioKey);
}

/// <summary>Makes the device vibrate.</summary>
public sealed class PlayShake : InstantTask
{
    public int Strength = 3;

    protected override void Act() => CommonHelper.Vibrate(Strength);
}
