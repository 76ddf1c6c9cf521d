namespace Brambleway.Engine.Ui;

/// <summary>An image or a text of the interface.</summary>
public interface IUiGraphic : IUiTarget
{
    SceneObject Owner { get; }

    Color Color { get; set; }
}
