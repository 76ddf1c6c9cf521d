using Brambleway.Engine.Drawing;
using Brambleway.Engine.Pointer;
using Brambleway.Engine.Text;

namespace Brambleway.Game.Framework.Widgets;

/// <summary>Opens the link that is clicked in its object's text as a web address.</summary>
public sealed class TextLinkClick : Component, IClickReceiver
{
    private TextView? text;

    public void OnPointerClick(PointerEvent e)
    {
        // The main camera may have moved away from the one that shows the text.
        if (text?.LinkAt(e.Position, e.PressCamera ?? Camera.Main) is { } link)
        {
            App.OpenAddress(link.Id);
        }
    }

    protected override void OnStart() => text = Get<TextView>();
}
