using System.Reflection;
using Brambleway.Companion;
using Brambleway.Engine.Platform;
using Brambleway.Game.Level;
using Brambleway.Game.Level.Hud;

namespace Brambleway.Workshop;

/// <summary>The real game with its companion, without a window, and the steps that a player takes in it.</summary>
/// <remarks>Nothing runs before <see cref="Launch"/>, so a test can first store its preferences.</remarks>
public sealed class GameHost : SteppedHost
{
    private static readonly string[] Assemblies =
    [
        "Brambleway.Engine", "Brambleway.Foundation", "OrviaAssetBundle", "Brambleway.Native", "Brambleway.Game",
        "Brambleway.Companion",
    ];

    public GameHost(SteppedHostOptions options)
        : base(options)
    {
        foreach (var name in Assemblies)
        {
            TypeCatalog.Register(Assembly.Load(name));
        }

        NativeLayer.Install();
        var bridge = World.Get<PlatformBridge>();
        bridge.Layer = Native = new NativeSpy(bridge.Layer!);
    }

    public NativeSpy Native { get; }

    /// <summary>Plays in this process, whose statics the game then keeps: for a program that plays only once.</summary>
    public static void PlayHere(Action<GameHost> play, Dictionary<string, string> settings)
    {
        using var game = new GameHost(new() { Settings = settings });
        play(game);
    }

    /// <summary>Starts the game, which then shows its loading screen.</summary>
    public void Launch()
    {
        if (Scenes.CurrentName != "")
        {
            return;
        }

        Took("start the game");
        if (!Scenes.LoadNow("Start"))
        {
            throw new InvalidOperationException("The start scene does not load.");
        }

        Step();
    }

    /// <summary>Starts the game and waits for the title overlay of that level, or else of the saved one.</summary>
    public TapView OpenTitle(int? level = null)
    {
        if (level is { } index)
        {
            PlayerData.GoToLevel(index);
        }

        Launch();
        return WaitFor<TapView>();
    }

    /// <summary>Like <see cref="OpenTitle"/>, and presses the start button.</summary>
    public void StartLevel(int? level = null) => this.Click(OpenTitle(level).startButton);

    /// <summary>Drags the running level's solution into its slots, watches the story and presses OK.</summary>
    public void Solve()
    {
        Took("solve the level");
        var hud = WaitFor<GameView>();
        Hurry(() => !hud.goalNode.Active);
        var solution = GameLogic.currentTipInfoList.SelectMany(picture => picture.iconIndexList);
        foreach (var (slot, icon) in GameLogic.slots.Zip(solution).Where(step => !step.First.IsFixed))
        {
            this.Drag(hud.GetItemByIndex(icon)!.Owner, slot.Owner.Require("Frame"));
        }

        Hurry(() => hud.okBtn.Active);
        Advance(0.6);
        this.Click(hud.okBtn);
    }

    /// <summary>Makes a level number load another level's story, for a test that cares only about the number.</summary>
    public void PlayStoryAt(int level, int story) =>
        LevelTemplateData.Instance.Tem(level)!.SceneName_AB = LevelTemplateData.Instance.Tem(story)!.SceneName_AB;

    public T Window<T>()
        where T : BaseView =>
        UIManager.GetWindow<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} is not open.");

    public bool Shows<T>()
        where T : BaseView => UIManager.GetWindow<T>() is { Owner.IsActiveInScene: true };

    /// <summary>Hurries on in long frames until the window is open.</summary>
    public T WaitFor<T>()
        where T : BaseView
    {
        Hurry(Shows<T>);
        return Window<T>();
    }

    /// <summary>A window's visible object, by its name or the end of its path.</summary>
    public SceneObject Part<T>(string path)
        where T : BaseView =>
        Window<T>().Owner.Walk().Select(part => part.Find(path))
            .FirstOrDefault(found => found is { IsActiveInScene: true })
        ?? throw new InvalidOperationException($"{typeof(T).Name} shows no '{path}'.");

    public void Click<T>(string button)
        where T : BaseView => this.Click(Part<T>(button));

    /// <summary>Whether the companion shows its "Video", "Interstitial", "Dialog" or "Banner".</summary>
    public bool ShowsCard(string kind) => Scenes.Find($"Companion {kind}/{kind}") is { Active: true };

    /// <summary>Sits through the rewarded video that has been asked for.</summary>
    public void WatchVideo()
    {
        Took("watch the video");
        RunUntil(() => ShowsCard("Video"), atMostSeconds: 2);
        AwaitEndOf("Video");
    }

    public void CancelVideo() => Dismiss("Video", "Close");

    public void CloseInterstitial() => Dismiss("Interstitial", "Continue");

    /// <summary>Presses a dialog's "Left" button (Quit, No) or its "Right" one (Stay, Yes, OK).</summary>
    public void AnswerDialog(string button) => Dismiss("Dialog", button);

    /// <summary>Like <see cref="SteppedHost.RunUntil"/>, at ten frames a second.</summary>
    public void Hurry(Func<bool> until)
    {
        var usual = FrameLength;
        FrameLength = 0.1;
        RunUntil(until);
        FrameLength = usual;
    }

    private void Dismiss(string kind, string button)
    {
        var path = $"Companion {kind}/{kind}/Sheet/{button}";
        Hurry(() => Scenes.Find(path) is not null);

        // A card takes a moment to slide in.
        Advance(0.6);
        this.Click(Scenes.Find(path)!);
        AwaitEndOf(kind);
    }

    private void AwaitEndOf(string kind)
    {
        Hurry(() => !ShowsCard(kind));

        // The companion's replies arrive in the next frame.
        Step(2);
    }
}
