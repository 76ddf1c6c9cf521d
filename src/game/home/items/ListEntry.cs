using Brambleway.Engine.Drawing;
using Brambleway.Engine.Ui;
using Brambleway.Game.Home.View;

namespace Brambleway.Game.Home.Items;

/// <summary>An entry in one of the home screen's lists.</summary>
public abstract class ListEntry : Component, IBaseItem
{
    /// <summary>Where the characters' icons are.</summary>
    public const string IconFolder = "UI/Texture/";

    public UiImage iconImg = null!;

    protected HomeView _owner = null!;

    /// <summary>Takes the home screen, followed by the arguments of <see cref="Refresh"/>.</summary>
    public void SetData(params object[] args)
    {
        _owner = (HomeView)args[0];
        Refresh(args[1..]);
    }

    public abstract void Refresh(params object[] args);

    public void Hide() => Owner.Active = false;

    internal static void ShowPicture(UiImage image, string path)
    {
        image.Sprite = Resources.Require<Sprite>(path);
        image.SizeToSprite();
    }

    protected void PlayUnlockEffect() =>
        PreloadResourceData.UnlockEffectTemplate.Create(Owner, effect => effect.LocalPosition = new Vector3(0, 0, -6));
}
