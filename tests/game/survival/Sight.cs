using Brambleway.Engine.Pointer;

namespace Brambleway.Game.Tests.Survival;

/// <summary>What somebody in front of the screen can tell about the things on it.</summary>
internal static class Sight
{
    extension(GameHost game)
    {
        public bool ShowsAnyCard =>
            game.ShowsCard("Video") || game.ShowsCard("Interstitial") || game.ShowsCard("Dialog");

        /// <summary>Whether a press on the middle of the object would reach it.</summary>
        public bool Reaches(SceneObject? target)
        {
            if (target is not { IsActiveInScene: true })
            {
                return false;
            }

            List<PointerHit> hits = [];
            PointerRouter.Current.PickAll(game.ScreenPoint(target), hits);
            for (var hit = hits.FirstOrDefault().Target; hit is not null; hit = hit.Parent)
            {
                if (hit == target)
                {
                    return true;
                }
            }

            return false;
        }

        /// <summary>Clicks the first of these that can be reached, and answers whether there was one.</summary>
        public bool TryClick(params IEnumerable<SceneObject?> targets)
        {
            if (targets.FirstOrDefault(game.Reaches) is not { } target)
            {
                return false;
            }

            game.Click(target);
            return true;
        }
    }
}
