using Brambleway.Engine.Rigs;
using Brambleway.Engine.Storage;

namespace Brambleway.Game.Level.Stage;

/// <summary>Gives a rig another skin once a saved flag is set.</summary>
public sealed class ChangeSkinBySaveKey : Component
{
    public string keyName = "";
    public string changeSkinName = "";

    protected override void OnStart()
    {
        if (keyName.Length == 0 || Preferences.ReadInt(keyName) == 0)
        {
            return;
        }

        var rig = Owner.Require<Rig>();
        rig.InitialSkin = changeSkinName;
        rig.Rebuild();
    }
}
