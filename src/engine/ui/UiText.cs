using Brambleway.Engine.Pointer;
using Brambleway.Engine.Text;

namespace Brambleway.Engine.Ui;

/// <summary>Text in its object's rectangle, which fills the parent's unless it was given one.</summary>
public class UiText : TextView, IUiGraphic
{
    private bool? _catchesPointer;

    public UiRect Rect => field ??= UiRect.Filling(Owner);

    /// <summary>By default only when its own object has a receiver, so a label never gets in a button's way.</summary>
    public bool CatchesPointer
    {
        get => _catchesPointer ?? Owner.Get<IReceiver>() is not null;
        set => _catchesPointer = value;
    }

    /// <summary>Whether the rectangle is kept as high as the text.</summary>
    public bool FitHeight { get; set; }

    private protected override Rect Box => Rect.Area;

    private protected override float UnitsPerPixel => 1;

    protected override void OnWake()
    {
        Rect.Resized += Fit;
        Fit();
    }

    protected override void OnTextChanged() => Fit();

    private void Fit()
    {
        if (!FitHeight || !IsAwake)
        {
            return;
        }

        var height = MathF.Ceiling(TextLayout.Measure(ShownText, Format, Rect.Width).Y);
        if (Math.Abs(height - Rect.Height) > 0.5f)
        {
            Rect.Resize(new Vector2(Rect.Width, height));
        }
    }
}
