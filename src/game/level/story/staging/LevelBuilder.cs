/*
 * Turns a plot into a level under the given scene object. Build creates the level template, has
 * FillIn copy the story's settings into its GameLogic, and sets the goal and tip labels. It then
 * takes the pictures in story order: PanelBuilder makes a stage, and ConditionWriter works on it
 * before the next one is made.
 */
using System.Globalization;
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Text;
using Brambleway.Game.Level.Records;
using Brambleway.Game.Level.Story.Plotting;
using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Level.Story.Staging;

/// <summary>Multiplies a plot out into a level scene: slots, conditions, graphs, locks, guide and hint.</summary>
internal static class LevelBuilder
{
    private const string Icons = "Pictures/Icons/";
    private const float HintPause = 1.5f;

    // Time for the event that frees an actor to be seen before his icon opens.
    private const float UnlockDelay = 2;

    public static void Build(Plot plot, SceneObject scene)
    {
        var story = plot.Story;
        var level = Resources.Require<Template>("Level/Level").Create(scene);
        FillIn(level.Require<GameLogic>(), plot);
        Label("Heading/Goal", story.Goal);
        Label("Heading/Tip", story.Tip);
        Label("Strip/Tip", story.Tip);

        // Each stage is handed the one before it, null for the first. PictureStage.IsBusy follows
        // that chain backwards, so later pictures can wait for earlier ones only if the order is
        // kept.
        PictureStage? stage = null;
        for (var picture = 0; picture < story.Pictures.Count; picture++)
        {
            stage = PanelBuilder.Build(plot, picture, level, previous: stage);
            new ConditionWriter(plot, picture, stage).Write();
        }

        Wardrobe.Prepare(plot);

        void Label(string path, string text) => level.Require(path).Require<WorldText>().Text = text;
    }

    private static void FillIn(GameLogic logic, Plot plot)
    {
        var story = plot.Story;
        logic.goalContent = story.Goal;
        logic.music = "Common:" + story.Music;
        logic.iconInfos = [.. story.Cast.Select(IconOf)];
        logic.unlockConditionInfoList = [.. story.Locks.Keys.SelectMany(actor => WaysToFree(actor, plot))];
        // Semicolons part the pictures, commas the icons, and a colon precedes the pause: icons 0
        // and 2, then 1, give "0,2:1.5;1:1.5". A culture with a decimal comma would write the
        // pause with an icon separator.
        logic.tipInfoContent = string.Join(';', story.Solution.Pictures.Select(icons =>
            string.Create(CultureInfo.InvariantCulture, $"{string.Join(',', icons)}:{HintPause}")));
        logic.changeCharacterInfo = story.Replacement is { } replacement ? ChangeFor(replacement, story) : null;
        // Covers the first picture only. Slots count from 0 in the solution but from 1 in
        // slotIndex, as PanelBuilder numbers them.
        logic.guideInfoList =
        [
            .. from slot in story.HasGuide ? plot.Castings[0].OpenSlots : []
               select new GuideInfo { iconIndex = story.Solution.Pictures[0][slot], slotIndex = slot + 1 },
        ];
    }

    private static CharacterIconInfo IconOf(string actor) => new()
    {
        name = Words.Capitalised(actor),
        headIcon = Resources.Require<Sprite>(Icons + actor),
        lockSprite = Resources.Require<Sprite>($"{Icons}{actor}-locked"),
        delayUnlockTime = UnlockDelay,
    };

    /// <summary>
    /// Decides from the castings whether the actor ends up with a Free fact, and keeps the rules
    /// that answer yes. Each rule becomes its own entry, so two ways share one unlockIndex.
    /// </summary>
    private static IEnumerable<UnlockConditionInfo> WaysToFree(string actor, Plot plot) =>
        new Decision<bool>(plot, plot.Castings.Length, end => end.Facts[actor, FactKind.Free] is not null)
            .Exclusive().Where(rule => rule.Answer).Select(rule => new UnlockConditionInfo
            {
                unlockIndex = plot.Story.IconOf(actor),
                conditionContent = SlotIcon.Join(rule.Triples),
            });

    /// <summary>
    /// Icon and name are changed at the same index, that of the replaced actor. IconOf also
    /// requires the figure's locked sprite, though only headIcon is used here.
    /// </summary>
    private static ChangeCharacterInfo ChangeFor(Replacement replacement, StoryFile story)
    {
        var icon = story.IconOf(replacement.Actor);
        return new ChangeCharacterInfo
        {
            keyName = replacement.Key,
            iconReplaceInfo = new() { changeIconIndex = icon, targetSprite = IconOf(replacement.Figure).headIcon },
            nameReplaceInfo = new() { changeNameIndex = icon, targetName = replacement.Name ?? "" },
            templateReplaceInfoList =
            [
                new()
                {
                    desTemplate = Wardrobe.Figure(replacement.Actor),
                    changeTemplate = Wardrobe.Figure(replacement.Figure),
                    changeSkinName = replacement.Outfit ?? Wardrobe.SkinFor(replacement.Actor, replacement.Figure),
                },
            ],
        };
    }
}
