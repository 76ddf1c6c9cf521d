namespace Brambleway.Engine.Text;

/// <summary>Holds a world's typefaces, chosen for the player's language.</summary>
internal sealed class Typesetter : Subsystem
{
    public Typefaces Typefaces =>
        field ??= new Typefaces(Path.Combine(World.Host.AssetsFolder, "resources", "Fonts"), App.Language);
}
