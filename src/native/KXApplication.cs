/*
 * Keeps one application object alive and passes platform messages on as events. The first instance
 * to wake claims s_instance, sets the frame rate, adds the sound player and stays across scenes; a
 * later one destroys its own owner. OnWake and OnStart are sealed, so subclasses extend
 * SuperOnAwake, SuperOnStart or OnApplicationStart instead.
 */
using Brambleway.Native.Sound;
using ORVIA;

namespace Brambleway.Native;

/// <summary>The one object that lasts the whole run: it carries the sound player and takes native replies.</summary>
public class KXApplication : Component
{
    /// <summary>
    /// A little under one frame at the 60 per second set in SuperOnAwake. With a frame stamped at
    /// 10.000 s, Busy is true at 10.020 s and false at 10.010 s.
    /// </summary>
    private const float BusyAfterSeconds = 0.016f;

    private static KXApplication? s_instance;

    /// <summary>
    /// Holds the stamp of the previous frame until OnUpdate runs, and zero before the first update.
    /// </summary>
    public float RealTimeAtFrameStartSinceStartup;

    public delegate void OnApplicationDidEnterBackground();

    public delegate void OnApplicationWillEnterForeground();

    public delegate void OnMoreGameEventCallback(MoreGameEvent e);

    public event OnApplicationDidEnterBackground? onApplicationDidEnterBackground;

    public event OnApplicationWillEnterForeground? onApplicationWillEnterForeground;

    public event OnMoreGameEventCallback? onMoreGameEventCallback;

    public enum MoreGameEvent
    {
        Show = 0,
        Close = 1,
        Selected = 2,
    }

    public static KXApplication? AppInstance => s_instance;

    /// <summary>Whether this frame has already used up its time.</summary>
    public bool Busy => GameTime.Real - RealTimeAtFrameStartSinceStartup > BusyAfterSeconds;

    /// <summary>The message by which the native layer replies.</summary>
    public void Native_Callback(string param) => OVNative.Instance.Native_Callback(param);

    public virtual void ApplicationDidEnterBackground() => onApplicationDidEnterBackground?.Invoke();

    public virtual void ApplicationWillEnterForeground() => onApplicationWillEnterForeground?.Invoke();

    public virtual void OnMoreGameEvent(MoreGameEvent e) => onMoreGameEventCallback?.Invoke(e);

    protected sealed override void OnWake()
    {
        // The native layer addresses its replies to this name.
        Owner.Name = "_OVLibraryEngine_";
        SuperOnAwake();
    }

    protected sealed override void OnStart() => SuperOnStart();

    protected override void OnUpdate() => RealTimeAtFrameStartSinceStartup = (float)GameTime.Real;

    protected virtual void SuperOnAwake()
    {
        // Nothing in this class clears s_instance, so the test asks whether the object is alive,
        // not merely whether the reference is set.
        if (s_instance.IsAlive())
        {
            Log.Error(
                "OVLibrary: There can be only one instance for KXApplication. This gameObject would be destroyed");
            Owner.Destroy();
            // Leaving here keeps the duplicate from replacing s_instance or adding a second sound
            // player.
            return;
        }

        App.FrameRate = 60;
        s_instance = this;
        Owner.Add<KXSound2D>();
        Owner.KeepAcrossScenes();
    }

    /// <summary>
    /// An override that does not call the base also cuts off OnApplicationStart.
    /// </summary>
    protected virtual void SuperOnStart() => OnApplicationStart();

    protected virtual void OnApplicationStart()
    {
    }
}
