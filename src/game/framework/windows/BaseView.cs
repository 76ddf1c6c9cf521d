namespace Brambleway.Game.Framework.Windows;

/// <summary>A screen or popup, made by <see cref="UIManager"/> from the template that has its class's name.</summary>
public class BaseView : Component
{
    public Action? CloseCallBack;

    public bool IsActive;

    /// <summary>The window manager never closes a window that has this set.</summary>
    public bool IsForever;

    /// <summary>Takes the arguments of the opening, after the window has woken.</summary>
    public virtual void Init(object[] args) => IsActive = true;

    public virtual void Close() => IsActive = false;

    protected override void OnDestroy() => UIManager.RemoveView(this);
}
