namespace Brambleway.Game.Level.Records;

/// <summary>A character as it first appears in a slot.</summary>
public sealed class CharacterOriginalInfo
{
    /// <summary>Without one, the slot keeps the character it shows.</summary>
    public Template? template;
    public string defaultTrigger = "idle";
    public string initialSkinName = "01";
    public Template? startEffect;
    public float showEffectDelay;

    /// <summary>With 0 or less the effect stays.</summary>
    public float effectDuration = -1;
    public Vector2 effectOffset;

    public void Copy(CharacterOriginalInfo des)
    {
        template = des.template;
        defaultTrigger = des.defaultTrigger;
        initialSkinName = des.initialSkinName;
        startEffect = des.startEffect;
        showEffectDelay = des.showEffectDelay;
        effectDuration = des.effectDuration;
        effectOffset = des.effectOffset;
    }
}
