namespace Brambleway.Workshop;

/// <summary>How hard a story is, in figures that the review also judges it by.</summary>
/// <param name="Finishes">Of the <paramref name="Arrangements"/>, the full ones that a player can make.</param>
/// <param name="Chain">
/// The fewest things that earlier pictures must bring about for the last to finish, over all finishing arrangements.
/// </param>
/// <param name="Wrong">The written outcomes of full pictures that are part of no finish.</param>
public sealed record Difficulty(
    string Name, int Pictures, int Open, int Finishes, int Arrangements, int Chain, int Wrong)
{
    public static Difficulty Of(Review review)
    {
        var plot = review.Board.Plot;
        var pictures = plot.Story.Pictures;
        return new Difficulty(
            review.Board.Name,
            pictures.Count,
            pictures.Sum(picture => picture.Spots.Count(spot => spot.IsOpen)),
            review.Finishes.Count,
            review.FullArrangements,
            review.Finishes.Count == 0 ? 0 : review.Finishes.Min(plot.ChainOf),
            review.WrongTurnings);
    }

    /// <summary>As "007 red-handed  pictures 3  open 5  finishes 2 of 360  chain 2  wrong 4".</summary>
    public override string ToString() =>
        $"{(Name is [_, _, _, '-', ..] ? $"{Name[..3]} {Name[4..]}" : Name)}  pictures {Pictures}  open {Open}  "
        + $"finishes {Finishes} of {Arrangements}  chain {Chain}  wrong {Wrong}";
}
