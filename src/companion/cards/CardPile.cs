namespace Brambleway.Companion.Cards;

/// <summary>The cards that are open, each above the one before.</summary>
internal sealed class CardPile
{
    private readonly List<Card> _cards = [];
    private int _depth = Banner.Depth;

    public Card? Top => _cards.FindLast(card => card.IsOpen);

    public Card Open(string template, Action<bool> closed)
    {
        _cards.RemoveAll(card => !card.IsOpen);
        _cards.Add(new Card(template, ++_depth, closed));
        return _cards[^1];
    }
}
