namespace Brambleway.Foundation.Singletons;

/// <summary>A component with one shared instance, found in the scene or made under the persistent "Boot".</summary>
public abstract class ComponentSingleton<T> : Component where T : ComponentSingleton<T>, new()
{
    private const string BootName = "Boot";

    private static T? mInstance;
    private static bool applicationIsQuitting;
    private static SceneObject? parent;

    /// <summary>The instance. Once any component of this type has been destroyed, no new one is made.</summary>
    public static T? Instance
    {
        get
        {
            if (!mInstance.IsAlive())
            {
                mInstance = applicationIsQuitting ? null : Scenes.Find<T>() ?? CreateUnderBoot();
            }

            return mInstance;
        }
    }

    /// <summary>Does nothing: reaching it through <see cref="Instance"/> is what makes the instance.</summary>
    public void Startup() { }

    public void DestroySelf()
    {
        Dispose();
        mInstance = null;
        Owner.Destroy();
    }

    public virtual void Init() { }

    public virtual void Dispose() { }

    protected override void OnWake()
    {
        if (!mInstance.IsAlive())
        {
            mInstance = (T)this;
        }

        if (mInstance != this)
        {
            var siblings = Owner.Parent?.Children.Count ?? 0;
            Log.Warning($"Destroy unused instances of {typeof(T).Name}   Boot has/have {siblings} child(ren)");
            Owner.Destroy();
        }

        Owner.Parent?.KeepAcrossScenes();
        Init();
    }

    protected override void OnDestroy() => applicationIsQuitting = true;

    private static T CreateUnderBoot()
    {
        var created = new SceneObject(typeof(T).Name).Add<T>();
        if (!parent.IsAlive())
        {
            parent = Scenes.Find(BootName) ?? new SceneObject(BootName);
        }

        parent.KeepAcrossScenes();
        created.Owner.SetParent(parent);
        return created;
    }
}
