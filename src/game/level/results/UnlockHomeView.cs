/*
 * Announces a home with its picture and words and then enters it, when homeOpenPopWaitTime has
 * passed or the player clicks continue. Init starts that countdown, and OnContinue kills it so
 * that it cannot load the home a second time.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Storage;
using Brambleway.Engine.Tweens;
using Brambleway.Engine.Ui;

namespace Brambleway.Game.Level.Results;

/// <summary>The popup that announces the home, and enters it after a while or when the player goes on.</summary>
public sealed class UnlockHomeView : BaseView
{
    public SceneObject continueBtn = null!;
    public UiImage contentSp = null!;
    public UiText wordTxt = null!;

    private Sequence? _currentSeq;
    private int _homeId;

    /// <param name="args">The home's id.</param>
    public override void Init(object[] args)
    {
        base.Init(args);
        // From here on the welcome counts as given. Left in place, the mark would make
        // SchedulePopup bring this popup again after the next level.
        Preferences.Remove(ResultView.HomeWelcomeDue);
        Preferences.Save();
        _homeId = Convert.ToInt32(args[0]);
        _currentSeq = Tween.After(this, ConstantDefine.homeOpenPopWaitTime, HomeEntry.Enter);

        var home = HomeItemTemplateData.Instance.Tem(_homeId)!;
        contentSp.Sprite = Resources.Load<Sprite>("Pictures/Home/" + home.ContentPic);
        contentSp.SizeToSprite();
        wordTxt.Text = home.UnlockWord;
    }

    protected override void OnWake() => EventHandle.RegistEvent<EventHandle.Click>(continueBtn, OnContinue);

    private void OnContinue(SceneObject button)
    {
        _currentSeq?.Kill();
        _currentSeq = null;
        HomeEntry.Enter();
    }
}
