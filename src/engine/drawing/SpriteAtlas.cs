namespace Brambleway.Engine.Drawing;

/// <summary>An SVG file whose groups are handed out as sprites by name.</summary>
public sealed class SpriteAtlas(ResourceFile file) : IResource<SpriteAtlas>
{
    public static IReadOnlyList<string> Extensions => Sprite.Extensions;

    public static SpriteAtlas Load(ResourceFile file) => new(file);

    public Sprite? Get(string name) => file.Library.Load<Sprite>($"{file.Path}/{name}");
}
