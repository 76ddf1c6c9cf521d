namespace Brambleway.Engine.Audio;

/// <summary>
/// Full volume up to <paramref name="Near"/>, then a straight line down to silence at <paramref name="Far"/>.
/// </summary>
public readonly record struct Falloff(float Near, float Far)
{
    internal float At(float distance) => distance <= Near ? 1 : distance >= Far ? 0 : (Far - distance) / (Far - Near);
}
