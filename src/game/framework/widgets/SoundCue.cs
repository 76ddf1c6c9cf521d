namespace Brambleway.Game.Framework.Widgets;

/// <summary>Plays a sound when its object first appears.</summary>
public sealed class SoundCue : Component
{
    public string Key { get; set; } = "";

    /// <summary>In game time, so that an advertisement which stops the game holds the sound back too.</summary>
    public float Delay { get; set; }

    protected override void OnStart() => CallAfter(Delay, () => CommonHelper.PlayAudio(Key));
}
