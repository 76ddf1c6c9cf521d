using Brambleway.Engine.Rigs;
using Brambleway.Engine.Tweens;

namespace Brambleway.Companion.Cards;

/// <summary>A wordless scene that plays by itself on real time: who does what, and when.</summary>
public sealed class Skit : Component
{
    public List<Beat> Beats { get; set; } = [];

    protected override void OnStart() =>
        Beats.ForEach(beat => Tween.After(this, beat.At, () => Play(beat)).OnRealTime());

    private static void Play(Beat beat)
    {
        beat.Who.Active = beat.Shows;
        beat.Does.ForEach(trigger => beat.Who.Require<Animator>().Trigger(trigger));
        if (beat.Takes > 0)
        {
            beat.Who.MoveLocallyTo(new Vector3(beat.To, 0), beat.Takes).Eased(Ease.Linear).OnRealTime();
        }
    }

    /// <summary>One thing that happens.</summary>
    public sealed class Beat
    {
        /// <summary>Seconds from the start.</summary>
        public float At { get; set; }

        public SceneObject Who { get; set; } = null!;

        public bool Shows { get; set; } = true;

        /// <summary>Triggers for a figure's animator.</summary>
        public List<string> Does { get; set; } = [];

        /// <summary>Where it goes, when <see cref="Takes"/> gives it the seconds to.</summary>
        public Vector2 To { get; set; }

        public float Takes { get; set; }
    }
}
