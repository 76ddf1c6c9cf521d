/*
 * Checks two singleton bases through small private subclasses. Component singletons belong to
 * scene objects, so their tests run inside Isolated.Run, make a TestHost first and call Step
 * before looking at a destruction. The plain singleton needs no host, and its history string shows
 * which of its hooks ran.
 */
using Brambleway.Foundation.Singletons;

namespace Brambleway.Foundation.Tests.Singletons;

public class SingletonTests
{
    [Fact]
    public void ComponentsAreMadeUnderOneBootThatOutlivesScenes() => Isolated.Run(() =>
    {
        using var host = new TestHost();
        var boot = new SceneObject("Boot");
        Assert.Same(First.Instance, First.Instance);
        Second.Instance!.Startup();

        // Children stand in order of first use: First was made by the reads of its Instance,
        // Second by the read that led to Startup.
        Assert.Equal(["First", "Second"], boot.Children.Select(child => child.Name));
        Assert.True(boot.IsKeptAcrossScenes);
        Assert.Equal(1, First.Instance!.Inits);
    });

    [Fact]
    public void ADuplicateIsInitialisedThenDestroyed() => Isolated.Run(() =>
    {
        using var host = new TestHost();
        var placed = new SceneObject().Add<First>();
        var duplicate = new SceneObject("Copy", new SceneObject()).Add<First>();
        host.Step();

        Assert.Same(placed, First.Instance);
        // The duplicate still gets one Init before it goes, while the placed component keeps its
        // place and its scene's lifetime.
        Assert.Equal((false, 1, true), (placed.Owner.IsKeptAcrossScenes, duplicate.Inits, duplicate.IsDestroyed));
        Assert.Equal(["Destroy unused instances of First   Boot has/have 1 child(ren)"], host.LogLines);
    });

    [Fact]
    public void ADestroyedComponentIsNeverMadeAgain() => Isolated.Run(() =>
    {
        using var host = new TestHost();
        First.Instance!.DestroySelf();
        host.Step();
        Assert.Null(First.Instance);
    });

    [Fact]
    public void ReleasingAPlainSingletonMakesANewOneWithoutDisposing()
    {
        var old = Plain.Instance;
        Assert.Same(old, Plain.Instance);
        Plain.Release();

        Assert.NotSame(old, Plain.Instance);
        // A Dispose during Release would have left "initdispose" in the old history.
        Assert.Equal(("init", "init"), (old.History, Plain.Instance.History));
    }

    private sealed class First : ComponentSingleton<First>
    {
        public int Inits;

        public override void Init() => Inits++;
    }

    private sealed class Second : ComponentSingleton<Second>;

    private sealed class Plain : Singleton<Plain>
    {
        public string History = "";

        public override void Init() => History += "init";

        public override void Dispose() => History += "dispose";
    }
}
