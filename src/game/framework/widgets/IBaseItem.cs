namespace Brambleway.Game.Framework.Widgets;

/// <summary>One entry of a list on the screen.</summary>
public interface IBaseItem
{
    /// <summary>Sets up a new entry.</summary>
    void SetData(params object[] args);

    /// <summary>Shows the data that is given as the one argument.</summary>
    void Refresh(params object[] args);

    void Hide();
}
