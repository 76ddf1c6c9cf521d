using Brambleway.Engine.Drawing;
using Brambleway.Game.Level.Records;

namespace Brambleway.Game.Level.Graph;

/// <summary>Sets the agent's local scale.</summary>
public sealed class TransformScale : InstantTask<SceneObject>
{
    public Vector3 Scale = Vector3.One;

    protected override void Act() => Agent.LocalScale = Scale;
}

/// <summary>Sets an object's position and angles in the world.</summary>
public sealed class SceneObjectDefaultState : InstantTask<SceneObject>
{
    public SceneObject Target = null!;
    public Vector3 position;
    public Vector3 rotation;

    protected override void Act() => (Target.Position, Target.Angles) = (position, rotation);
}

/// <summary>Sets an object's local position.</summary>
public sealed class SetObjectLocalPosition : InstantTask
{
    public SceneObject targetObj = null!;
    public Vector3 targetLocalPosition;

    protected override void Act() => targetObj.LocalPosition = targetLocalPosition;
}

/// <summary>Moves the agent forwards or back in the drawing order.</summary>
public sealed class OrderLayer : InstantTask<Drawable>
{
    public int Layer;

    protected override void Act() => Agent.DrawOrder = Layer;
}

/// <summary>Remembers where some objects stand, in place of whatever was remembered before.</summary>
public sealed class SaveStatus : InstantTask
{
    public List<SceneObject> saveObjectNodes = [];

    protected override void Act()
    {
        GameLogic.saveList.Clear();
        foreach (var node in saveObjectNodes)
        {
            GameLogic.saveList.Add(new SaveData { owner = node, originalPos = node.Position });
        }
    }
}

/// <summary>Puts back the objects that <see cref="SaveStatus"/> remembered.</summary>
public sealed class RestoreStatus : InstantTask
{
    protected override void Act() => GameLogic.saveList.ForEach(saved => saved.Restore());
}

/// <summary>Labels a tree with the picture that it belongs to.</summary>
public sealed class SetSceneId : InstantTask
{
    public int SceneId;

    protected override void Act() { }
}
