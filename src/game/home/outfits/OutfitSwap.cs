using Brambleway.Engine.Drawing;
using Brambleway.Engine.Rigs;

namespace Brambleway.Game.Home.Outfits;

/// <summary>Dresses the rig beside it by replacing the picture of each body part with an outfit's.</summary>
public abstract class OutfitSwap : Component
{
    private static readonly string[] _skinParts =
    [
        "ArmL_01", "ArmL_02", "ArmR_01", "ArmR_02", "Ass", "Body_01", "Body_02", "Body_03", "Body_04", "Body_05",
        "Face", "Hair_01", "Hair_02", "LegL_01", "LegL_02", "LegR_01", "LegR_02", "ShoeL", "ShoeR", "Hat_01",
        "Glasses", "Earrings", "Earrings02", "Neck", "Hair_03", "Hair_04", "huzi", "ArmL_02s", "ArmR_02s", "Nose",
    ];

    public Rig skeleton = null!;

    /// <summary>The figure's own copy of its skin, since the skeleton's skins are shared with other figures.</summary>
    public Skin? customSkin;

    /// <summary>What the new pictures are drawn with: a rig has one material for all of its parts.</summary>
    public Material? sourceMaterial;

    /// <summary>The picture that each changed slot was last given.</summary>
    private readonly Dictionary<string, Sprite> m_slotDict = [];

    /// <summary>The skin entries that hold those pictures, with their slots' names.</summary>
    private readonly Dictionary<SkinPart, string> m_AttachmentDict = [];

    public static float InverseLerp(float a, float b, float value) => (value - a) / (b - a);

    /// <summary>Outfits are loaded as they are put on, so there is nothing to do ahead.</summary>
    public void Preload() { }

    /// <summary>Gives one slot a new picture. Null takes a new picture back, and blanks a slot that has none.</summary>
    public void ChangeTexture(string slotName, Sprite? texture)
    {
        sourceMaterial ??= skeleton.Material;
        if (customSkin != skeleton.Skin)
        {
            skeleton.Skin = customSkin = skeleton.Skin.Copy();
        }

        if (skeleton.SlotNamed(slotName) is not { } slot || EntryToChange(slot) is not { } entry)
        {
            return;
        }

        m_AttachmentDict.Remove(entry);
        if (texture is null && m_slotDict.Remove(slotName))
        {
            var original = skeleton.SkinNamed(customSkin.Name)?.Get(slot.Index, entry.Name);
            customSkin.Set(slot.Index, entry.Name, original ?? entry.Attachment.RemappedOnto(null));
        }
        else
        {
            texture ??= PreloadResourceData.textureNone;
            var name = entry.Name == "" ? slotName + "_a_1" : entry.Name;
            var changed = new SkinPart(slot.Index, name, entry.Attachment.RemappedOnto(texture));
            customSkin.Set(slot.Index, name, changed.Attachment);
            m_slotDict[slotName] = texture;
            m_AttachmentDict[changed] = slotName;
        }

        skeleton.ResetSlots();
    }

    /// <summary>Switches to another of the skeleton's skins, with or without the pictures changed so far.</summary>
    /// <param name="cloneMeshesAsLinked">Makes no difference to figures whose parts are plain pictures.</param>
    public void ChangeSkin(Rig sk, string skinName, bool keepChanged, bool cloneMeshesAsLinked)
    {
        skeleton ??= sk;
        customSkin = skeleton.SkinNamed(skinName)?.Copy()
            ?? throw new ArgumentException($"There is no skin '{skinName}'.", nameof(skinName));
        if (!keepChanged)
        {
            m_slotDict.Clear();
            m_AttachmentDict.Clear();
        }

        foreach (var entry in m_AttachmentDict.Keys)
        {
            customSkin.Set(entry.SlotIndex, entry.Name, entry.Attachment);
        }

        skeleton.Skin = customSkin;
        skeleton.ResetSlots();
    }

    protected override void OnWake() => skeleton = Owner.Require<Rig>();

    protected void PutOn(int skinId)
    {
        if (SkinTemplateData.Instance.Tem(skinId) is not { SkinIndex: >= 0 } outfit)
        {
            return;
        }

        // An outfit's file leaves out the parts that it does not wear, which stay blank: only without the file is a
        // picture missing.
        var file = $"Skins/{outfit.SkinOwnName}/cloth{outfit.SkinIndex:00}";
        var isDrawn = Sprite.Extensions.Any(extension => Resources.Library.FindFile(file + extension) is not null);
        foreach (var slot in skeleton.Slots.Where(slot => _skinParts.Contains(slot.Name)))
        {
            var path = $"{file}/cloth{outfit.SkinIndex:00}_{slot.Name}";
            var picture = Resources.Load<Sprite>(path);
            if (picture is null && !isDrawn)
            {
                Log.Info($"<color=yellow>不能发现图片 路径：[{path}]</color>");
            }

            ChangeTexture(slot.Name, picture ?? PreloadResourceData.textureNone);
        }

        skeleton.RefreshPose();
    }

    private SkinPart? EntryToChange(Slot slot)
    {
        var entries = skeleton.Skin.EntriesOf(slot.Index);
        if (entries.Count == 0)
        {
            Log.Warning("Not attachment found for slot: " + slot.Name);
        }

        var named = entries.FindIndex(entry => entry.Name.Contains(slot.Name, StringComparison.Ordinal));
        return named >= 0 ? entries[named] : entries is [var only] ? only : null;
    }
}
