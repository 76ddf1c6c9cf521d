using Brambleway.Engine.Drawing;
using Brambleway.Engine.Tweens;
using Brambleway.Engine.Ui;

namespace Brambleway.Companion.Cards;

/// <summary>A sheet of paper above the game that takes all pointer input until it is closed with an answer.</summary>
internal sealed class Card
{
    private const float OpenSeconds = 0.25f;
    private const float FadeSeconds = 0.12f;

    private readonly UiCanvas _canvas;
    private readonly Action<bool> _closed;

    public Card(string template, int depth, Action<bool> closed)
    {
        _closed = closed;
        _canvas = UiOverlay.Create($"Companion {template}", depth);
        Sheet = Resources.Require<Template>($"Companion/{template}").Create(_canvas.Owner).Require("Sheet");
        Sheet.LocalScale = new Vector3(0.85f);
        Sheet.ScaleTo(1, OpenSeconds).Eased(Ease.OutBack).OnRealTime();
        _canvas.Alpha = 0;
        FadeTo(1);
    }

    public SceneObject Sheet { get; }

    public bool IsOpen { get; private set; } = true;

    public void SetText(string path, string text) => Sheet.Require(path).Require<UiText>().Text = text;

    public void SetPicture(string path, string picture) =>
        Sheet.Require(path).Require<UiImage>().Sprite = Resources.Require<Sprite>(picture);

    /// <summary>Makes a button close the card with that answer, and labels it unless it is a plain icon.</summary>
    public void SetButton(string path, bool answer, string? wordingKey = null)
    {
        Sheet.Require(path).Require<UiButton>().Clicked += () => Close(answer);
        if (wordingKey is not null)
        {
            SetText($"{path}/Label", Wording.Of(wordingKey));
        }
    }

    /// <summary>Starts a skit in the card's picture.</summary>
    public void Stage(string skit) =>
        Resources.Require<Template>($"Companion/{skit}").Create(Sheet.Require("Picture/View/Stage"));

    /// <summary>Only the first answer counts: the card still catches clicks while it fades.</summary>
    public void Close(bool answer)
    {
        if (IsOpen)
        {
            IsOpen = false;
            FadeTo(0).WhenDone(_canvas.Owner.Destroy);
            _closed(answer);
        }
    }

    private Tween FadeTo(float alpha) =>
        Tween.Value(_canvas, () => _canvas.Alpha, value => _canvas.Alpha = value, alpha, FadeSeconds).OnRealTime();
}
