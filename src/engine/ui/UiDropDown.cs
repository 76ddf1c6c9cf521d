/*
 * A click builds a temporary child object with a canvas, a backdrop and a panel holding one button
 * per option; choosing an option, clicking the backdrop or disabling the component takes it down
 * again. The field _list holds that object while it is open and is null otherwise. A choice made
 * by hand or by code goes through the Value setter, which updates the caption before it raises
 * Changed.
 */
using Brambleway.Engine.Pointer;

namespace Brambleway.Engine.Ui;

/// <summary>Shows the chosen option in the text below it, and on a click a list of all, styled like itself.</summary>
public sealed class UiDropDown : Component, IClickReceiver
{
    private const int ListOrder = 1000;
    private const float ListGap = 6;

    private SceneObject? _list;

    /// <summary>Raised with the new index when <see cref="Value"/> changes, by hand or by code.</summary>
    public event Action<int>? Changed;

    public List<string> Options { get; set; } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            // Picking the current option again ends here, so Changed is not raised.
            if (field == value)
            {
                return;
            }

            field = value;
            ShowChoice();
            Changed?.Invoke(value);
        }
    }

    /// <summary>
    /// Null while the component has no object yet, so Value can be set in an initializer; OnEnable
    /// shows the choice later.
    /// </summary>
    private UiText? Caption => Owner?.GetInChildren<UiText>(includeInactive: true);

    public void OnPointerClick(PointerEvent e)
    {
        if (_list is null)
        {
            Open();
        }
    }

    protected override void OnEnable() => ShowChoice();

    protected override void OnDisable() => Close();

    private static void AddButton(SceneObject target, Action click) =>
        target.Add(new UiButton { PressedScale = 1 }).Clicked += click;

    private void ShowChoice()
    {
        if (Caption is { } caption)
        {
            // An index outside Options, or an empty list, gives null here instead of throwing.
            caption.Text = Options.ElementAtOrDefault(Value);
        }
    }

    private void Open()
    {
        var row = UiRect.Of(Owner).Area;
        _list = new SceneObject("List", Owner);
        // Being a canvas, the list escapes any mask round the drop-down and is picked under its
        // own order.
        _list.Add(new UiCanvas { DrawOrder = ListOrder });

        // Large enough to cover the screen from anywhere on it: a click beside the list only closes it.
        var backdrop = new SceneObject("Backdrop", _list);
        backdrop.Add(new UiRect { Size = Screen.Size * 4 });
        // A clear image draws nothing but still catches the pointer.
        backdrop.Add(new UiImage { Color = Color.Clear });
        AddButton(backdrop, Close);

        var size = new Vector2(row.Width, row.Height * Options.Count);
        // Projects the panel's would-be lower edge to the screen; if that falls under 0, the panel
        // goes above the row. Without a camera it goes below.
        var fitsBelow = Aiming.CameraFor(_list) is not { } camera
            || camera.WorldToScreen(Owner.PointToWorld(new Vector3(0, row.Y - size.Y - ListGap, 0))).Y >= 0;
        var panel = new SceneObject("Options", _list);
        // The offset runs from centre to centre: a row 40 high with 5 options gives (40 + 200) / 2
        // + 6 = 126, which leaves a gap of 6.
        panel.Add(new UiRect { Size = size }).Offset =
            new Vector2(0, ((row.Height + size.Y) / 2 + ListGap) * (fitsBelow ? -1 : 1));
        panel.Add(new UiImage { Sprite = Get<UiImage>()?.Sprite, Color = Get<UiImage>()?.Color ?? Color.White });
        panel.Add<UiColumn>();
        for (var i = 0; i < Options.Count; i++)
        {
            AddOption(panel, i, row.Size);
        }
    }

    private void AddOption(SceneObject panel, int index, Vector2 size)
    {
        var option = new SceneObject(Options[index], panel);
        option.Add(new UiRect { Size = size });
        var text = option.Add(new UiText { Text = index == Value ? $"<u>{Options[index]}</u>" : Options[index] });
        if (Caption is { } caption)
        {
            (text.FontSize, text.Color) = (caption.FontSize, caption.Color);
        }

        AddButton(option, () =>
        {
            // Closing comes first, so handlers of Changed run when _list is already null.
            Close();
            Value = index;
        });
    }

    private void Close()
    {
        _list?.Destroy();
        _list = null;
    }
}
