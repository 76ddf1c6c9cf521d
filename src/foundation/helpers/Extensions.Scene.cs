using Brambleway.Engine.Drawing;
using Brambleway.Engine.Pointer;
using Brambleway.Engine.Tweens;
using Brambleway.Engine.Ui;
using Brambleway.Foundation.Pointers;

namespace Brambleway.Foundation.Helpers;

public static partial class Extensions
{
    private const string ButtonTweenId = "common_button_rotate";
    private const float ButtonSeconds = 0.1f;
    private const float PressedScale = 0.8f;

    public static T GetOrAddComponent<T>(this Component script) where T : Component, new() =>
        script.Owner.GetOrAdd<T>();

    /// <summary>"Root/Panel/Button", or with <paramref name="leadingSlash"/> "/Root/Panel/Button".</summary>
    public static string GetHierarchyPath(this SceneObject obj, bool leadingSlash = false) =>
        leadingSlash ? "/" + obj.Path : obj.Path;

    /// <summary>The object, active or not, at a path without a leading slash.</summary>
    public static SceneObject? FindByHierarchyPath(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        var names = path.Split('/');
        var root = Scenes.Roots.FirstOrDefault(candidate => candidate.Name == names[0]);
        return names.Skip(1).Aggregate(root, EngineHelper.FindSceneObjectByName);
    }

    /// <summary>Makes the object a button that acts when it has sprung back from a release.</summary>
    /// <remarks>While any such button is still moving the action is dropped, which swallows double taps.</remarks>
    public static void OnUpClick(this SceneObject go, Action<SceneObject, PointerEvent> onClick, bool doScale)
    {
        EventTriggerListener.Get(go).SetCommonClick(Press, Release);

        void Press(SceneObject target, PointerEvent pointer)
        {
            if (doScale)
            {
                ScaleTo(PressedScale, Ease.InBack);
            }
        }

        void Release(SceneObject target, PointerEvent pointer)
        {
            var release = pointer.Snapshot();
            ScaleTo(1, Ease.OutBack).Delayed(ButtonSeconds).WhenDone(() =>
            {
                if (!Tween.IsPlaying(ButtonTweenId))
                {
                    onClick(go, release);
                }
            });
        }

        Tween ScaleTo(float scale, Ease ease) => go.ScaleTo(scale, ButtonSeconds).Eased(ease).Named(ButtonTweenId);
    }

    public static bool IsFullyVisibleFrom(this UiRect rectTransform, Camera camera) =>
        CornersOnScreen(rectTransform, camera) == 4;

    /// <summary>Whether a corner is on the screen; a rectangle that covers all of it has none there.</summary>
    public static bool IsVisibleFrom(this UiRect rectTransform, Camera camera) =>
        CornersOnScreen(rectTransform, camera) > 0;

    private static int CornersOnScreen(UiRect rect, Camera camera) =>
        rect.WorldCorners()
            .Select(corner => camera.WorldToScreen(corner).Flat())
            .Count(new Rect(Vector2.Zero, Screen.Size).Contains);
}
