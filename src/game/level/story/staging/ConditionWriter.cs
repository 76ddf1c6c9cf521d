using Brambleway.Engine.Graphs;
using Brambleway.Game.Level.Graph;
using Brambleway.Game.Level.Records;
using Brambleway.Game.Level.Story.Plotting;
using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Level.Story.Staging;

/// <summary>
/// Gives the slots of one picture their conditions. In any arrangement one slot leads: the first open one that is
/// filled, or else the stagehand. Its graph plays the whole picture, figures and all, and the others keep still.
/// </summary>
internal sealed class ConditionWriter(Plot plot, int picture, PictureStage stage)
{
    // The last line gets its laugh before the failed mark comes down.
    private const float PauseBeforeFailing = 0.6f;

    private readonly Dictionary<ConditionInfo, Take> _takes = [];
    private readonly Dictionary<(SlotController, Ending), GraphTree> _trees = [];
    private readonly Castings _castings = plot.Castings[picture];

    public void Write()
    {
        if (picture == plot.Castings.Length - 1)
        {
            WriteFinishes();
        }

        for (var casting = 0; casting < _castings.All.Length; casting++)
        {
            WriteCasting(casting);
        }

        // Without a last condition that always holds, a slot would go on with what it was playing.
        foreach (var slot in stage.Slots.Append(stage.Stagehand).Distinct())
        {
            Add(slot, "");
        }
    }

    // Any change takes the OK button away, and only a new condition brings it back: so each names every open slot.
    private void WriteFinishes()
    {
        foreach (var (arrangement, end) in plot.Finishes())
        {
            var triples = arrangement.Pictures.SelectMany((icons, index) => TriplesOf(index, icons));
            var condition = AddTake(SlotIcon.Join(triples), plot.Follow(arrangement).Takes[^1], Ending.Finish);
            condition.isFinishCondition = true;
            condition.saveKeyList =
                [.. end.Facts.All.Where(fact => fact.Kind == FactKind.Saved).Select(fact => fact.Value)];
        }
    }

    // Only this picture and earlier ones are named, so a change further on does not replay it.
    private void WriteCasting(int casting)
    {
        var icons = _castings.All[casting];
        var rules = new Decision<(Take Take, bool Fails)>(plot, picture, moment =>
            (moment.Turns[casting].Take, moment.Turns[casting].Next.Ending == Ending.Fail)).InOrder();
        var leads = rules.Select(rule => LeadOf(rule.Answer.Take)).Distinct().ToList();
        var own = SlotIcon.Join(TriplesOf(picture, icons));
        foreach (var (earlier, (take, fails)) in rules)
        {
            var content = earlier.Length == 0 ? own : $"{own};{SlotIcon.Join(earlier)}".TrimStart(';');
            AddTake(content, take, fails ? Ending.Fail : Ending.None);

            // A lock can hand the lead to another slot. The one that lost it must not fall through to a later rule.
            var locked = _castings.OpenSlots.Where(slot => take.Icons[slot] != icons[slot])
                .Select(slot => stage.Slots[slot]);
            foreach (var slot in leads.Union(locked).Where(slot => slot != LeadOf(take)))
            {
                Add(slot, content).characterOriginalInfo = Onlooker(slot, icons, take);
            }
        }
    }

    // An actor who is not free yet at this point of the story only looks on.
    private CharacterOriginalInfo Onlooker(SlotController slot, int[] icons, Take take) =>
        !slot.IsFixed && slot.slotIndex - 1 is var index && take.Icons[index] != icons[index]
            ? new() { template = Wardrobe.Figure(plot.Story.Cast[icons[index] - 1]), defaultTrigger = "think" }
            : new();

    private IEnumerable<SlotIcon> TriplesOf(int index, int[] icons) =>
        plot.Castings[index].OpenSlots.Select(slot => new SlotIcon(index, slot, icons[slot]));

    private SlotController LeadOf(Take take) =>
        Array.FindIndex(_castings.OpenSlots, slot => take.Icons[slot] > 0) is >= 0 and var first
            ? stage.Slots[_castings.OpenSlots[first]]
            : stage.Stagehand;

    private ConditionInfo AddTake(string content, Take take, Ending ending)
    {
        var lead = LeadOf(take);
        var condition = Add(lead, content);
        condition.comments = take.Outcomes is [var first, ..] ? first.Heading : "";
        if (!_trees.TryGetValue((lead, ending), out condition.treeController))
        {
            _trees[(lead, ending)] = condition.treeController = MakeTree(lead, ending);
        }

        _takes[condition] = take;
        return condition;
    }

    // Figures turn within their rigs. Were their objects mirrored, so would be the question marks over their heads.
    private static ConditionInfo Add(SlotController slot, string content)
    {
        slot.conditionInfoList.Add(new ConditionInfo { conditionContent = content, needFlip = slot.slotIndex != 1 });
        return slot.conditionInfoList[^1];
    }

    // A level has hundreds of takes and a player sees a dozen, so their tasks are made when they are played.
    private GraphTree MakeTree(SlotController lead, Ending ending)
    {
        var tree = new SceneObject($"Outcome{ending}", lead.Owner).Add<GraphTree>()
            .Then(new StartNode())
            .Then(new DeferredTask(() => stage.Perform(_takes[lead.currentRunCondition!])));
        return ending switch
        {
            Ending.Finish => tree.Then(new EndNode()),
            Ending.Fail => tree.Then(new WaitTask { Seconds = PauseBeforeFailing }).Then(new FailedNode
            {
                targetController = lead,
                targetSlotValues = [.. Enumerable.Range(1, plot.Story.Cast.Count)],
            }),
            _ => tree,
        };
    }
}
