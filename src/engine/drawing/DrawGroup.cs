namespace Brambleway.Engine.Drawing;

/// <summary>Draws its object and the descendants as one unit, on the group's layer and at its sorting order.</summary>
public class DrawGroup : Drawable
{
    /// <summary>Whether members are drawn parents first, in sibling order, whatever their sorting orders.</summary>
    public bool InHierarchyOrder { get; set; }

    /// <summary>Whether it leaves the groups around it, with their clips, and sorts at the top level.</summary>
    public bool Detached { get; set; }

    /// <summary>The area of the object's space outside which nothing shows.</summary>
    public virtual Rect? Clip { get; set; }

    public float CornerRadius { get; set; }

    public float Alpha { get; set; } = 1;

    internal DrawList Members { get; } = new();

    protected internal override void Draw(DrawContext context) => context.DrawMembers(this);
}
