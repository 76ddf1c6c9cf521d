/*
 * Loads each atlas at the first request for it and keeps the result in a dictionary, a null
 * included, so that a missing atlas is not looked up again.
 */
using Brambleway.Engine.Drawing;

namespace Brambleway.Game.Framework.Widgets;

/// <summary>Sprites by name from the atlases in UI/Atlas/.</summary>
public static class UiAtlas
{
    private static readonly Dictionary<AtlasType, SpriteAtlas?> atlas = [];

    public enum AtlasType
    {
        /// <summary>
        /// The member's name is part of the resource path, so renaming it changes which atlas is
        /// loaded.
        /// </summary>
        Game = 0,
    }

    public static Sprite? GetSprite(AtlasType type, string name)
    {
        if (!atlas.TryGetValue(type, out var sheet))
        {
            atlas[type] = sheet = Resources.Load<SpriteAtlas>($"UI/Atlas/{type}");
        }

        return sheet?.Get(name);
    }
}
