namespace Brambleway.Foundation.Singletons;

/// <summary>A plain object with one shared instance, made and initialised on first use.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? m_instance;

    public static T Instance
    {
        get
        {
            if (m_instance is null)
            {
                m_instance = new T();
                m_instance.Init();
            }

            return m_instance;
        }
    }

    /// <summary>Forgets the instance without disposing of it.</summary>
    public static void Release() => m_instance = null;

    public virtual void Init() { }

    public abstract void Dispose();
}
