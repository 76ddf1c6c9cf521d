using System.Collections;
using Brambleway.Engine.Particles;

namespace Brambleway.Game.Framework.Widgets;

/// <summary>Freezes emitters just before their first particles would die, leaving a still picture.</summary>
public sealed class ParticlePause : Component
{
    /// <summary>The objects whose emitters are frozen; empty for all of them.</summary>
    public List<string> pausePsObjNames = [];

    protected override void OnEnable() => Pause();

    private static IEnumerator StartPause(ParticleEmitter ps, float time)
    {
        yield return Wait.Seconds(time - GameTime.FixedStep);
        ps.Pause();
    }

    private void Pause()
    {
        foreach (var ps in Owner.GetAllInChildren<ParticleEmitter>())
        {
            if (pausePsObjNames.Count == 0 || pausePsObjNames.Contains(ps.Owner.Name))
            {
                StartRoutine(StartPause(ps, ps.LeadIn + ps.Lifetime));
            }
        }
    }
}
