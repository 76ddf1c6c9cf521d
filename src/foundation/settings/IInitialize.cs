namespace Brambleway.Foundation.Settings;

/// <summary>A settings object that wants to know when it is handed out.</summary>
public interface IInitialize
{
    void OnCreatedRuntime();
}
