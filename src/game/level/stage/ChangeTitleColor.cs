/*
 * Reads its scene id from an ancestor's name on waking, then recolours its text whenever a hint
 * event arrives, until it is destroyed.
 */
using Brambleway.Engine.Text;
using Brambleway.Game.Level.Records;

namespace Brambleway.Game.Level.Stage;

/// <summary>Turns a picture's title green when it is hinted. The picture is named after its scene id.</summary>
public sealed class ChangeTitleColor : Component
{
    private int _sceneId;
    private WorldText _titleTxt = null!;

    public void OnRunTipBySceneId(int sceneId)
    {
        // A negative id turns the title white again; another picture's id leaves its colour alone.
        if (sceneId < 0)
        {
            _titleTxt.Color = Color.White;
        }
        else if (sceneId == _sceneId)
        {
            _titleTxt.Color = new Color(0, 1, 0);
        }
    }

    protected override void OnWake()
    {
        // A "bg1" parent is skipped for the grandparent.
        _sceneId = Numbers.Parse(Owner.Require(Owner.Parent?.Name == "bg1" ? "../.." : "..").Name);
        _titleTxt = Owner.Require<WorldText>();
        EventListenerManager.RegisterEventListener<int>(this, ConstantDefine.RUN_TIP_SCENE_ID, OnRunTipBySceneId);
    }

    protected override void OnDestroy() => this.StopListening(ConstantDefine.RUN_TIP_SCENE_ID);
}
