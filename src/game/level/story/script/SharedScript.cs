namespace Brambleway.Game.Level.Story.Script;

/// <summary>What all stories share: the recipes, and what neighbours do when nothing is written for them.</summary>
internal sealed class SharedScript : Subsystem
{
    public SharedScript()
    {
        Recipes = [.. StepRecipe.ReadAll(Resources.Require<DataNode>("Stories/Steps"))];
        var habits = Resources.Require<DataNode>("Stories/Habits").AsMap().Allow("arriving", "waiting", "meetings");
        var reader = new ScriptReader(Recipes);
        Arriving = reader.Read(habits["arriving"]);
        Waiting = reader.ReadOutcomes(habits["waiting"]);
        Meetings = reader.ReadOutcomes(habits["meetings"]);
    }

    public StepRecipe[] Recipes { get; }

    /// <summary>Played for each figure, as $who, while its picture is being set.</summary>
    public Step Arriving { get; }

    /// <summary>Tried for each figure, as $who, that has nobody to play with.</summary>
    public Outcome[] Waiting { get; }

    /// <summary>Tried for a full picture.</summary>
    public Outcome[] Meetings { get; }
}
