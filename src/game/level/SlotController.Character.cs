/*
 * Builds, swaps and removes the figure under the slot's icon node. ChangeCharacterObj takes its
 * data from the running condition and goes through GenerateCharacter, which recentres the node
 * first; GenerateCharacterNoReset leaves the node where it is. Both routes clear the old figure
 * before making the new one, and a delayed effect is kept in showEffectSeq so that clearing can
 * cancel it.
 */
using Brambleway.Engine.Rigs;
using Brambleway.Engine.Tweens;
using Brambleway.Game.Level.Records;

namespace Brambleway.Game.Level;

// The figure that stands in the slot.
public sealed partial class SlotController
{
    private SceneObject? _currentCharacter;
    private Sequence? showEffectSeq;

    public void ChangeCharacterObj()
    {
        // A condition that names no template leaves the present character standing.
        if (currentRunCondition?.characterOriginalInfo is { template: not null } info)
        {
            GenerateCharacter(info);
        }
    }

    public void GenerateCharacter(CharacterOriginalInfo info)
    {
        ResetPos();
        GenerateCharacterNoReset(info);
    }

    /// <summary>Replaces the character where it stands now.</summary>
    public void GenerateCharacterNoReset(CharacterOriginalInfo info)
    {
        ClearCurrentCharacter();
        if (info.template is not { } template)
        {
            return;
        }

        var character = _currentCharacter = (GameLogic.GetReplaceTemplate(template) ?? template).Create(_iconNode);
        character.LocalPosition = Vector3.Zero;
        if (info.defaultTrigger.Length > 0)
        {
            character.Require<Animator>().Trigger(info.defaultTrigger);
        }

        // The skin is looked up by the template asked for, not by its replacement. If both names
        // are empty, the rig is left as it was made.
        var skin = GameLogic.GetChangeSkinName(template) is { Length: > 0 } changed ? changed : info.initialSkinName;
        if (skin.Length > 0)
        {
            var rig = character.Require<Rig>();
            rig.InitialSkin = skin;
            rig.Rebuild();
        }

        if (info.startEffect is { } effect)
        {
            ScheduleEffect(effect.Create(character.Require("EffectNode"), made => made.Active = false), info);
        }

        // The first slot looks right and the others left, so that neighbours face each other.
        var looksRight = slotIndex == 1 != (currentRunCondition?.needFlip ?? false);
        var scale = character.LocalScale;
        // Only the sign of X changes: in slot 2 a scale of 0.8 becomes -0.8, or stays 0.8 with
        // needFlip.
        character.LocalScale = scale with { X = MathF.CopySign(scale.X, looksRight ? 1 : -1) };
    }

    /// <summary>Removes the character and its bubbles at once: tasks look for its successor in this frame.</summary>
    public void ClearCurrentCharacter()
    {
        _currentCharacter?.DestroyNow();
        _currentCharacter = null;
        foreach (var bubble in Owner.Children.Where(child => child.Name == SpeechBubble.NodeName).ToList())
        {
            bubble.DestroyNow();
        }

        ClearShowEffectSeq();
    }

    public void ClearShowEffectSeq() => showEffectSeq?.Kill();

    private void ScheduleEffect(SceneObject effect, CharacterOriginalInfo info)
    {
        effect.LocalPosition = info.effectOffset.WithZ();
        showEffectSeq = Tween.After(effect, info.showEffectDelay, () => effect.Active = true);
        // With a duration of 0 or less the effect stays on once shown. A delay of 0.5 and a
        // duration of 2 show it at 0.5 and hide it at 2.5.
        if (info.effectDuration > 0)
        {
            showEffectSeq.Wait(info.effectDuration).Call(() => effect.Active = false);
        }
    }
}
