using Brambleway.Engine.Audio.Synthesis;

namespace Brambleway.Engine.Audio;

/// <summary>
/// A sound resource. Loading one only reads its recipe; the samples are made when they are first needed.
/// </summary>
public sealed class SoundClip : IResource<SoundClip>
{
    /// <summary>A click must sound at once and is quick to make; anything longer could hold up a frame.</summary>
    private const float LongestRenderedOnTheSpot = 0.3f;

    /// <summary>Music is played from a file of the cache folder, where it is kept for later starts too.</summary>
    private const float LongestHeldInMemory = 5;

    private readonly Score _score;
    private readonly string? _keptAt;
    private Task<ClipSamples>? _samples;

    // Sources unload their clip whenever they are reused, so the same few effects are wanted back all the time.
    private readonly WeakReference<Task<ClipSamples>?> _unloaded = new(null);

    private SoundClip(string name, Score score, string? keptAt) => (Name, _score, _keptAt) = (name, score, keptAt);

    public static IReadOnlyList<string> Extensions { get; } = [".sound"];

    public string Name { get; }

    public float Seconds => (float)FrameCount / Mixer.SampleRate;

    public ClipState State => _samples switch
    {
        null => ClipState.Unloaded,
        { IsCompleted: false } => ClipState.Loading,
        { IsFaulted: true } => ClipState.Failed,
        _ => ClipState.Loaded,
    };

    internal int FrameCount => _score.FrameCount;

    internal Task<ClipSamples> Samples => _samples ??= _unloaded.TryGetTarget(out var kept) ? kept : Render();

    public static SoundClip Load(ResourceFile file)
    {
        var recipeText = file.ReadText();
        var data = Yaml.Parse(recipeText, file.FileName);
        var recipe = new DataBinder(file.Library).Bind<SoundRecipe>(data);
        if (recipe is not { Tempo: > 0, Layers.Count: > 0 })
        {
            throw data.Error("a recipe needs layers, and a tempo above 0.");
        }

        var score = new Score(recipe);
        foreach (var (layer, written) in recipe.Layers.Zip(data.AsMap().Require("layers").AsList()))
        {
            try
            {
                score.Add(layer);
            }
            catch (FormatException problem)
            {
                throw written.Error(problem.Message + ".");
            }
        }

        var keptAt = score.FrameCount > Mixer.Frames(LongestHeldInMemory)
            ? KeptSamples.PathOf(World.Current.Host.CacheFolder, file.Path, recipeText)
            : null;
        return new SoundClip(Path.GetFileName(file.Path), score, keptAt);
    }

    /// <summary>Starts making the samples, unless they are there or under way.</summary>
    public void LoadData() => _ = Samples;

    /// <summary>Lets go of the samples. A sound that is playing them plays on.</summary>
    public void UnloadData()
    {
        if (_samples is not null)
        {
            _unloaded.SetTarget(_samples);
            _samples = null;
        }
    }

    private Task<ClipSamples> Render() => Seconds <= LongestRenderedOnTheSpot
        ? Task.FromResult(new ClipSamples(_score.Render()))
        // A thread of its own, because the pool may be busy with a whole level's pictures.
        : Task.Factory.StartNew(RenderLong, TaskCreationOptions.LongRunning);

    private ClipSamples RenderLong() =>
        (_keptAt is { } path ? KeptSamples.Find(path, FrameCount) ?? KeptSamples.Make(path, _score) : null)
        ?? new ClipSamples(_score.Render());
}
