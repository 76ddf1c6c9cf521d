using Brambleway.Engine.Drawing;

namespace Brambleway.Engine.Pointer;

/// <summary>Finds the objects under a screen point for the router, for as long as it is enabled.</summary>
public abstract class Picker : Component
{
    /// <summary>The camera through which the player sees what this picker finds.</summary>
    public abstract Camera? Camera { get; }

    /// <summary>Whether it still gets events while a <see cref="PointerSwitch"/> is off.</summary>
    public bool IgnoresSwitch { get; set; }

    /// <summary>Whether its hits come before those in the scene, whatever the cameras' depths.</summary>
    internal virtual bool IsInterface => false;

    /// <summary>Adds what lies under a screen point, topmost first.</summary>
    protected internal abstract void Pick(Vector2 screenPoint, List<PointerHit> hits);

    protected override void OnEnable() => PointerRouter.Current.Pickers.Add(this);

    protected override void OnDisable() => PointerRouter.Current.Pickers.Remove(this);
}
