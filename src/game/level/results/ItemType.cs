namespace Brambleway.Game.Level.Results;

/// <summary>The kinds of thing that a player can unlock for the home.</summary>
public enum ItemType
{
    Npc = 1,
    Skin = 2,
    Furniture = 3,
}
