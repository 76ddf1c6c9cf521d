using Brambleway.Engine.Pointer;

namespace Brambleway.Engine.Ui;

/// <summary>Squashes its object while it is pressed and reports clicks; other receivers work beside it.</summary>
public sealed class UiButton : Component, IClickReceiver
{
    public event Action? Clicked;

    public bool Pressable { get; set; } = true;

    /// <summary>The scale while it is held down; 1 for a button that keeps still.</summary>
    public float PressedScale { get; set; } = 0.92f;

    /// <summary>Calls wired in the scene file, made before <see cref="Clicked"/> is raised.</summary>
    public List<SceneCall> OnClick { get; set; } = [];

    public void OnPointerClick(PointerEvent e)
    {
        if (!Pressable)
        {
            return;
        }

        OnClick.ForEach(static call => call.Invoke());
        Clicked?.Invoke();
    }

    protected override void OnWake() => World.Get<ButtonSquash>();
}
