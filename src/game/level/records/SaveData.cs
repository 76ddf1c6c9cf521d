namespace Brambleway.Game.Level.Records;

/// <summary>Where an object stood in the world.</summary>
public sealed class SaveData
{
    public SceneObject? owner;
    public Vector3 originalPos;

    /// <summary>Puts the object back, if it still exists: snapshots outlive their level.</summary>
    public void Restore()
    {
        if (owner.IsAlive())
        {
            owner.Position = originalPos;
        }
    }
}
