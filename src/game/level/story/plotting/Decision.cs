namespace Brambleway.Game.Level.Story.Plotting;

/// <summary>
/// How an answer depends on the slots before a picture, as a diagram that asks only about the slots that matter.
/// Equal branches are one object, which is what lets a question be dropped when all its answers agree.
/// </summary>
internal sealed class Decision<T>
    where T : notnull
{
    private readonly Plot _plot;
    private readonly Dictionary<Moment, Node> _byMoment = [];
    private readonly Dictionary<T, Node> _answers = [];
    private readonly List<Node> _questions = [];
    private readonly Node _root;

    public Decision(Plot plot, int picture, Func<Moment, T> answer)
    {
        _plot = plot;
        foreach (var moment in plot.MomentsBefore(picture))
        {
            var value = answer(moment);
            _byMoment[moment] = _answers.GetValueOrDefault(value) ?? (_answers[value] = new Node { Answer = value });
        }

        _root = _answers.Count == 1 ? _answers.Values.Single() : From(plot.Beginning);
    }

    /// <summary>
    /// Rules of which the first that holds gives the answer. The commonest branch of each question comes last and
    /// does not name its slot.
    /// </summary>
    public List<(SlotIcon[] Triples, T Answer)> InOrder() => Collect(_root, [], [], namesEveryBranch: false);

    /// <summary>Rules of which exactly one holds, whatever their order.</summary>
    public List<(SlotIcon[] Triples, T Answer)> Exclusive() => Collect(_root, [], [], namesEveryBranch: true);

    private static List<(SlotIcon[], T)> Collect(
        Node node, SlotIcon[] asked, List<(SlotIcon[], T)> rules, bool namesEveryBranch)
    {
        if (node.Branches is not { } branches)
        {
            rules.Add((asked, node.Answer));
            return rules;
        }

        var usual = namesEveryBranch ? null : Commonest(branches);
        for (var icon = 0; icon < branches.Length; icon++)
        {
            if (branches[icon] != usual)
            {
                var named = new SlotIcon(node.Picture, node.Slot, icon);
                Collect(branches[icon], [.. asked, named], rules, namesEveryBranch);
            }
        }

        return usual is null ? rules : Collect(usual, asked, rules, namesEveryBranch);
    }

    private static Node Commonest(Node?[] branches)
    {
        var (best, most) = (branches[0]!, 0);
        foreach (var branch in branches)
        {
            var count = 0;
            foreach (var other in branches)
            {
                count += other == branch ? 1 : 0;
            }

            if (branch is not null && count > most)
            {
                (best, most) = (branch, count);
            }
        }

        return best;
    }

    private Node From(Moment moment)
    {
        var casting = 0;
        return _byMoment.GetValueOrDefault(moment) ?? (_byMoment[moment] = Ask(moment, 0, ref casting));
    }

    // Castings are sorted by slot, so those that agree on the slots asked so far follow one another.
    private Node Ask(Moment moment, int question, ref int casting)
    {
        var castings = _plot.Castings[moment.Picture];
        if (question == castings.OpenSlots.Length)
        {
            return From(moment.Turns[casting++].Next);
        }

        var slot = castings.OpenSlots[question];
        var agreed = castings.All[casting].AsSpan(0, slot);
        var branches = new Node?[_plot.Story.Cast.Count + 1];
        while (casting < castings.All.Length && castings.All[casting].AsSpan().StartsWith(agreed))
        {
            branches[castings.All[casting][slot]] = Ask(moment, question + 1, ref casting);
        }

        // An actor who stands elsewhere in the picture cannot be here, so any branch will do for him.
        var usual = Commonest(branches);
        var complete = Array.ConvertAll(branches, branch => branch ?? usual);
        return Array.TrueForAll(complete, branch => branch == usual) ? usual : Question(moment.Picture, slot, complete);
    }

    private Node Question(int picture, int slot, Node[] branches)
    {
        foreach (var known in _questions)
        {
            if (known.Picture == picture && known.Slot == slot && known.Branches.AsSpan().SequenceEqual(branches))
            {
                return known;
            }
        }

        _questions.Add(new Node { Picture = picture, Slot = slot, Branches = branches });
        return _questions[^1];
    }

    private sealed class Node
    {
        public int Picture { get; init; }

        public int Slot { get; init; }

        /// <summary>By icon index; null for an answer.</summary>
        public Node[]? Branches { get; init; }

        public T Answer { get; init; } = default!;
    }
}
