using System.Collections;
using Brambleway.Engine.Audio;
using Brambleway.Engine.Drawing;

namespace Brambleway.Game.Framework.Screens;

/// <summary>Spends the loading screen's idle seconds on what would otherwise hold up the first frames of play.</summary>
internal static class ScreenWarmUp
{
    private const string Music = "Audio/bg";

    private static readonly string[] Templates =
    [
        "UI/Prefab/FadeView", "UI/Prefab/TapView", "UI/Prefab/CoinView", "UI/Prefab/GameView",
        "UI/Prefab/GameViewItem/Icon", "Entities/DialogItem", "UI/Prefab/ResultView", "Companion/Banner",
    ];

    /// <summary>A routine that does one piece in each frame. Without a screen there is nobody to keep waiting.</summary>
    public static IEnumerator Run()
    {
        if (World.Get<Renderer>().Output is null)
            yield break;

        yield return Wait.Seconds(0.2f);
        if (Voice.GetMusic())
            Resources.Load<SoundClip>(Music)?.LoadData();
        foreach (var path in Templates)
        {
            yield return null;
            TryOut(Resources.Load<Template>(path));
        }

        yield return null;
        TryOut(Scenes.TemplateOf(LevelTemplateData.Instance.Tem(PlayerData.CurrentLevelIndex)!.SceneName_AB));

        // Starting up leaves more rubbish than hours of play, and nothing later would hand its memory back.
        yield return Wait.Seconds(2);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    // Making a copy reads its files, compiles its code and sets the workers going on its pictures.
    private static void TryOut(Template? template)
    {
        // Under an inactive parent nothing in the template wakes.
        var workshop = new SceneObject { Active = false };
        template?.Create(workshop);
        workshop.DestroyNow();
    }
}
