/*
 * Shows one entry of the icon bar either as a head picture with a name or as a lock, and switches
 * between the two as the level's unlock state changes. SetData stores the index, picture and name
 * and ends in Init, which shows the present state without animation. CheckUnlock compares that
 * state with GameLogic later on and either locks at once or runs a sequence that swaps lock for
 * head. OnWake must have run before SetData, because it supplies _selfImg.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Tweens;
using Brambleway.Engine.Ui;
using Brambleway.Game.Level.Records;

namespace Brambleway.Game.Level.Hud;

/// <summary>One character of the icon bar, locked or free.</summary>
public sealed class IconItem : Component
{
    private const float SwapSeconds = 0.3f;

    public int index = -1;
    public UiImage currentIconImg = null!;
    public UiImage lockIconImg = null!;
    public UiText nameTxt = null!;

    private Sequence? unlockSeq;
    private string currentName = "";
    /// <summary>
    /// The state last shown or being animated towards, not necessarily what is on screen while
    /// unlockSeq runs.
    /// </summary>
    private bool _isUnlock = true;
    private UiImage _selfImg = null!;

    public void SetData(int index, Sprite? headIcon, string name)
    {
        this.index = index;
        Owner.Name = Numbers.Write(index);
        // A replacement from GameLogic wins over the icon passed in; null falls back to headIcon.
        currentIconImg.Sprite = _selfImg.Sprite = GameLogic.GetReplaceIcon(index) ?? headIcon;
        currentName = GameLogic.GetReplaceName(index) is { Length: > 0 } replaced ? replaced : name;
        currentIconImg.SizeToSprite();
        _selfImg.SizeToSprite();
        Init();
    }

    public void Init()
    {
        _isUnlock = GameLogic.GetIsUnlock(index);
        if (_isUnlock)
        {
            ShowHead(scale: 1);
            ShowName();
        }
        else
        {
            LockIcon(index);
        }
    }

    /// <summary>Catches up with the level: unlocking is a small show, locking happens at once.</summary>
    public void CheckUnlock()
    {
        if (GameLogic.GetIsUnlock(index) == _isUnlock)
        {
            return;
        }

        _isUnlock = !_isUnlock;
        // An unlock show may still be running, and its later callbacks would bring the head back
        // over a fresh lock.
        ClearUnlockSeq();
        if (!_isUnlock)
        {
            LockIcon(index);
            return;
        }

        // With a delayUnlockTime of 2, the lock is gone after 2.3 seconds, and the head is full
        // size and named after 2.6.
        unlockSeq = new Sequence(this)
            .Wait(GameLogic.levelIconInfoDic[index].delayUnlockTime)
            .Then(lockIconImg.Owner.ScaleTo(0, SwapSeconds))
            .Call(() =>
            {
                // Starts the head at scale 0, so that the next tween grows it from nothing.
                ShowHead(scale: 0);
                PreloadResourceData.UnlockEffectTemplate.Create(Owner).LocalPosition = Vector3.Zero;
            })
            .Then(currentIconImg.Owner.ScaleTo(1, SwapSeconds).Eased(Ease.OutBack))
            .Call(ShowName);
    }

    public void LockIcon(int index)
    {
        // An earlier unlock show shrank the lock to 0, so without this reset it would come back
        // invisible.
        lockIconImg.Owner.LocalScale = Vector3.One;
        lockIconImg.Owner.Active = true;
        currentIconImg.Owner.Active = false;
        if (GameLogic.levelIconInfoDic[index].lockSprite is { } lockSprite)
        {
            lockIconImg.Sprite = lockSprite;
            lockIconImg.SizeToSprite();
        }

        _selfImg.Enabled = false;
        nameTxt.Text = "";
    }

    public void ChangeItemColor(bool dim) =>
        currentIconImg.Color = lockIconImg.Color = nameTxt.OutlineColor = Tint.Dimmed(dim);

    public Sprite? GetCurrentSprite() => currentIconImg.Sprite;

    public void ClearUnlockSeq()
    {
        unlockSeq?.Kill();
        unlockSeq = null;
    }

    protected override void OnWake() => _selfImg = Owner.Require<UiImage>();

    private void ShowHead(float scale)
    {
        lockIconImg.Owner.Active = false;
        currentIconImg.Owner.LocalScale = new Vector3(scale);
        currentIconImg.Owner.Active = true;
    }

    private void ShowName()
    {
        _selfImg.Enabled = true;
        nameTxt.Text = currentName;
    }
}
