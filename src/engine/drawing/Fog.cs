namespace Brambleway.Engine.Drawing;

/// <summary>Fades the scene, but not the interface, into a colour between two distances from the camera.</summary>
public static class Fog
{
    public static Color Color { get => State.Color; set => State.Color = value; }

    public static float Start { get => State.Start; set => State.Start = value; }

    /// <summary>Where nothing but fog is left; there is no fog until this lies beyond <see cref="Start"/>.</summary>
    public static float End { get => State.End; set => State.End = value; }

    private static Weather State => World.Get<Weather>();

    internal sealed class Weather : Subsystem
    {
        public Color Color { get; set; } = Color.White;

        public float Start { get; set; }

        public float End { get; set; }

        /// <summary>The fog's colour, with its thickness at that distance as the alpha.</summary>
        public Color At(float distance) =>
            End > Start && distance > Start
                ? Color with { A = Math.Min(1, (distance - Start) / (End - Start)) }
                : default;
    }
}
