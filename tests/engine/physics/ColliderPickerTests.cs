/*
 * Checks which collider a click reaches, with a perspective and an orthographic camera. Target
 * stacks clickable boxes at one spot, Click turns a world position into a screen position for the
 * host, and each Clickable adds its name to a shared list. The list is compared once, at the end.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Physics;
using Brambleway.Engine.Pointer;

namespace Brambleway.Engine.Tests.Physics;

public sealed class ColliderPickerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClickGoesToTheTopmostColliderThatTheCameraSees(bool orthographic)
    {
        using var host = new TestHost();
        var camera = new SceneObject { Position = new Vector3(1, 0, -10) }
            .Add(new Camera { Orthographic = orthographic, ShownLayers = 1 });
        // The picker sits on the camera's own object.
        camera.Owner.Add<ColliderPicker>();
        var clicked = new List<string>();
        SceneObject Target(string name, float size)
        {
            var target = new SceneObject(name) { Position = new Vector3(3, 2, 0) };
            target.Add(new ColliderBox { Size = new Vector2(size) });
            return target.Add(new Clickable(clicked)).Owner;
        }

        void Click(float x) => host.Click(camera.WorldToScreen(new Vector3(x, 2, 0)).AsVector2());

        var panel = Target("panel", 3);
        Target("button", 1);
        // Lies on top as the smallest box, but the camera shows layer 0 alone, so the click passes
        // to the button.
        Target("unseen", 0.5f).Layer = 5;
        Click(3);
        Click(2);
        // The panel spans x from 1.5 to 4.5, so this click hits nothing and adds no name.
        Click(1);
        // A higher draw order now beats the smaller size of the button.
        panel.Add(new SpriteView { DrawOrder = 5 });
        Click(3);

        Assert.Equal(["button", "panel", "panel"], clicked);
    }

    private sealed class Clickable(List<string> clicked) : Component, IClickReceiver
    {
        public void OnPointerClick(PointerEvent e) => clicked.Add(Owner.Name);
    }
}
