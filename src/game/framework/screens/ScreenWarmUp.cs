using System.Collections;
using Brambleway.Engine.Audio;
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Rigs;

namespace Brambleway.Game.Framework.Screens;

/// <summary>Spends the idle moments of the start on what would otherwise hold up a first frame.</summary>
public static class ScreenWarmUp
{
    private const string Music = "Audio/bg";

    private static readonly string[] Templates =
    [
        "UI/Prefab/FadeView", "UI/Prefab/TapView", "UI/Prefab/CoinView", "UI/Prefab/GameView",
        "UI/Prefab/GameViewItem/Icon", "Entities/DialogItem", "UI/Prefab/ResultView", "Companion/Banner",
    ];

    /// <summary>
    /// Reads the files that the start needs. It wakes nothing, so a host may call it before its window is open.
    /// </summary>
    public static void ReadFirstScreen()
    {
        TryOut(Resources.Load<Template>("UI/Prefab/LoadingView"));
        PreloadResourceData.LoadTemplate();
    }

    /// <summary>A routine for the loading screen, which readies one thing in each frame.</summary>
    internal static IEnumerator Run()
    {
        // Without a screen there is nobody to keep waiting.
        if (World.Get<Renderer>().Output is null)
        {
            yield break;
        }

        yield return Wait.Seconds(0.5f);
        if (Voice.GetMusic())
        {
            Resources.Load<SoundClip>(Music)?.LoadData();
        }

        foreach (var path in Templates)
        {
            yield return null;
            TryOut(Resources.Load<Template>(path));
        }

        yield return Wait.Seconds(0.5f);
        TryOut(Scenes.TemplateOf(LevelTemplateData.Instance.Tem(PlayerData.CurrentLevelIndex)!.SceneName_AB));

        // Starting up leaves more rubbish than hours of play, and nothing later would hand its memory back.
        yield return Wait.Seconds(1.5f);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    // Making a copy reads its files, compiles its code and sets the workers going on its pictures.
    private static void TryOut(Template? template)
    {
        // Under an inactive parent nothing in the template wakes.
        var workshop = new SceneObject { Active = false };
        foreach (var rig in template?.Create(workshop).GetAllInChildren<Rig>(includeInactive: true) ?? [])
        {
            rig.ResetSlots();
        }

        workshop.DestroyNow();
    }
}
