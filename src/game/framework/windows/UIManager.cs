using Brambleway.Engine.Drawing;
using Brambleway.Engine.Ui;

namespace Brambleway.Game.Framework.Windows;

/// <summary>Opens, finds and closes windows by class, one of each, under a root that outlives every scene.</summary>
public static class UIManager
{
    internal const string TemplateFolder = "UI/Prefab/";

    private static readonly Dictionary<string, BaseView> viewList = [];
    private static SceneObject? _uiRoot;
    private static Camera? _uiCamera;

    public static SceneObject UiRoot
    {
        get
        {
            if (!_uiRoot.IsAlive())
            {
                _uiRoot = Resources.Require<Template>(TemplateFolder + "UiRoot").Create();
                _uiRoot.KeepAcrossScenes();
            }

            return _uiRoot;
        }
    }

    public static Camera UiCamera =>
        _uiCamera.IsAlive() ? _uiCamera : _uiCamera = UiRoot.Require("Camera").Require<Camera>();

    /// <summary>Shows the window, on top if it is new. One that is showing already is left as it is.</summary>
    public static T OpenWindow<T>(int siblingIndex = -1, params object[] args)
        where T : BaseView
    {
        var view = GetWindow<T>();
        if (view is { Owner.Active: true })
        {
            return view;
        }

        view ??= Resources.Require<Template>(TemplateFolder + typeof(T).Name).Create(UiRoot).Require<T>();
        if (siblingIndex >= 0)
        {
            view.Owner.PlaceInParent = siblingIndex;
        }

        view.Owner.Active = true;
        view.Init(args);
        viewList[typeof(T).Name] = view;
        return view;
    }

    public static T? GetWindow<T>()
        where T : BaseView => viewList.GetValueOrDefault(typeof(T).Name) is T view && view.IsAlive() ? view : null;

    public static bool IsActiveWindow<T>()
        where T : BaseView => GetWindow<T>() is { IsActive: true };

    public static void CloseWindow<T>(bool isDestroy = false)
        where T : BaseView => CloseWindow(typeof(T).Name, isDestroy);

    /// <summary>Hides the window; unless it is destroyed, the next opening shows the same one again.</summary>
    public static void CloseWindow(string viewName, bool isDestroy = false)
    {
        if (!viewList.TryGetValue(viewName, out var view) || view.IsForever)
        {
            return;
        }

        if (view.IsAlive())
        {
            view.Close();
            view.Owner.Active = false;
        }

        if (isDestroy)
        {
            view.Owner.Destroy();
            RemoveView(viewName);
        }
    }

    public static void CloseAllWindows(bool isDestroy = false)
    {
        foreach (var name in viewList.Keys.ToArray())
        {
            CloseWindow(name, isDestroy);
        }
    }

    public static void RemoveView(string name) => viewList.Remove(name);

    public static void RemoveView(BaseView view)
    {
        // A window is destroyed at the end of the frame, when its successor may hold the name already.
        var name = view.GetType().Name;
        if (viewList.GetValueOrDefault(name) == view)
        {
            RemoveView(name);
        }
    }

    /// <summary>Lets the interface take or ignore the pointer.</summary>
    public static void EventActive(bool isActive)
    {
        if (_uiRoot.IsAlive())
        {
            _uiRoot.Require<UiPicker>().Enabled = _uiRoot.Require("EventSystem").Active = isActive;
        }
    }
}
