namespace Brambleway.Foundation.Settings;

/// <summary>A settings object found among the resources by its type's name, or made with its defaults.</summary>
public abstract class BaseSettingAsset<T> : IInitialize where T : BaseSettingAsset<T>, new()
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            _instance ??= Resources.Load<T>(typeof(T).Name) ?? new T();
            _instance.OnCreatedRuntime();
            return _instance;
        }
        set => _instance = value;
    }

    /// <summary>Called on every read of <see cref="Instance"/>, not only the first.</summary>
    public virtual void OnCreatedRuntime() { }
}
