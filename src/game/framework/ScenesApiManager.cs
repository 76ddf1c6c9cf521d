using System.Collections;
using Brambleway.Engine.Packages;

namespace Brambleway.Game.Framework;

/// <summary>The one road between scenes: it closes every window, covers the screen and asks for the load.</summary>
public sealed class ScenesApiManager : Component
{
    public static ScenesApiManager Instance = null!;

    /// <summary>Whether the next level opens with its title overlay rather than going straight into play.</summary>
    public static bool ShowStartView = true;

    /// <summary>The level and loop whose result screen is open, or -1; the saved level has moved on by then.</summary>
    public static int InResultLevelIndex = -1, InResultClearCount = -1;

    private static bool IsInit;

    public static void Init()
    {
        if (!IsInit && !Instance.IsAlive())
        {
            new SceneObject("__SCENES_API_MANAGER__").Add<ScenesApiManager>();
        }

        IsInit = true;
    }

    public static void ResetInResultData() => InResultLevelIndex = InResultClearCount = -1;

    public void LoadScene(string name, bool needFade = true)
    {
        UIManager.CloseAllWindows(true);
        if (needFade)
        {
            UIManager.OpenWindow<FadeView>();
        }

        Scenes.Load(name);
    }

    public void LoadToHome(bool needFade = true) => LoadScene("HomeScene", needFade);

    public void LoadSceneByIndex(int index)
    {
        var level = LevelTemplateData.Instance.Tem(index)
            ?? throw new ArgumentOutOfRangeException(nameof(index), index, "The level table has no such level.");
        LoadScene(PlayerData.level_related ? level.SceneName_AB : level.SceneName);
    }

    /// <summary>A routine that loads a scene out of the package of the same name among the packaged files.</summary>
    public IEnumerator LoadSceneByAssets(string name)
    {
        using var call = new PackageCall($"file://{App.PackagedFolder}/scenes/{name}");
        yield return call;
        if (call.Package is null)
        {
            Log.Error($"The scene package '{name}' cannot be loaded: {call.Request.Error ?? "it is damaged"}");
        }
        else
        {
            LoadScene(name);
        }
    }

    protected override void OnWake()
    {
        if (Instance.IsAlive())
        {
            return;
        }

        Instance = this;
        Owner.KeepAcrossScenes();
    }
}
