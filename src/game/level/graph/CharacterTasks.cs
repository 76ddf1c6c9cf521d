using Brambleway.Engine.Drawing;
using Brambleway.Engine.Rigs;
using Brambleway.Game.Level.Records;

namespace Brambleway.Game.Level.Graph;

/// <summary>A task for whoever stands in a slot: the first child of its "Icon". An empty slot is left alone.</summary>
public abstract class CharacterTask : InstantTask
{
    public SceneObject parentNode = null!;

    protected abstract void Act(SceneObject character);

    protected sealed override void Act()
    {
        if (parentNode.Children is [var character, ..])
        {
            Act(character);
        }
    }
}

/// <summary>Plays one of the character's states from its beginning.</summary>
public sealed class PlayChildAnimation : CharacterTask
{
    public string stateName = "";

    protected override void Act(SceneObject character) => character.Require<Animator>().Play(stateName);
}

/// <summary>Gives the character's animator a trigger.</summary>
public sealed class SetAnimationTrigger : CharacterTask
{
    public string trigger = "";

    protected override void Act(SceneObject character) => character.Require<Animator>().Trigger(trigger);
}

/// <summary>Moves the character forwards or back in the drawing order.</summary>
public sealed class SetChildOrder : CharacterTask
{
    public int order;

    protected override void Act(SceneObject character) => character.Require<Drawable>().DrawOrder = order;
}

/// <summary>Makes an effect on the character's "EffectNode".</summary>
public sealed class PlayEffect : CharacterTask
{
    public Template effectTemplate = null!;
    public Vector3 posOffset;

    protected override void Act(SceneObject character) =>
        effectTemplate.Create(character.Require("EffectNode"), effect => effect.LocalPosition = posOffset);
}

/// <summary>Turns a slot's character into another, where it stands.</summary>
public sealed class ChangeCharacter : InstantTask
{
    public SlotController currentSlotController = null!;
    public CharacterOriginalInfo changeCharacterInfo = new();

    protected override void Act() => currentSlotController.GenerateCharacterNoReset(changeCharacterInfo);
}
