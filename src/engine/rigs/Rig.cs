using Brambleway.Engine.Drawing;

namespace Brambleway.Engine.Rigs;

/// <summary>A cut-out figure: a skeleton dressed in a skin and posed by clips.</summary>
public sealed class Rig : Drawable, IAnimated
{
    private const float TurnSeconds = 0.12f;

    // Turning narrows a figure like a card, but never to a sliver.
    private const float NarrowestTurn = 0.45f;

    private readonly RigRunner _runner = World.Get<RigRunner>();
    private ClipMixer? _mixer;
    private Posture? _posture;
    private Slot[]? _slots;
    private Skin? _skin;
    private float _direction = 1;

    public Skeleton Skeleton { get; set; } = null!;

    /// <summary>The path of an outfit's drawing for each skin name.</summary>
    public Dictionary<string, string> Outfits { get; set; } = [];

    /// <summary>The skin that it begins in, and that <see cref="Rebuild"/> puts on.</summary>
    public string InitialSkin { get; set; } = "";

    /// <summary>The figure's own size, apart from its object's scale, which is for stories to play with.</summary>
    public float Size { get; set; } = 1;

    /// <summary>Bones that sit elsewhere on this figure, and by how many design pixels.</summary>
    public Dictionary<string, Vector2> BoneOffsets { get; set; } = [];

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public Facing Facing { get; set; }

    /// <summary>A new skin shows once the slots are reset.</summary>
    public Skin Skin
    {
        get => _skin ??= SkinNamed(InitialSkin) ?? SkinNamed(Outfits.Keys.FirstOrDefault() ?? "") ?? new Skin("");
        set => _skin = value;
    }

    /// <summary>From back to front.</summary>
    public IReadOnlyList<Slot> Slots => _slots ?? MakeSlots();

    internal ClipMixer Mixer => _mixer ??= new ClipMixer(Skeleton.Clips);

    /// <summary>Has workers rasterise a template's figure and every face, so that it appears without a hitch.</summary>
    public static void Prepare(Template figure, float magnification = 1)
    {
        if (World.Get<Renderer>().Output is { } output)
        {
            magnification *= DrawContext.OversamplingOn(output);
        }

        // Under an inactive parent nothing in the template wakes.
        var workshop = new SceneObject { Active = false };
        if (figure.Create(workshop).GetInChildren<Rig>(includeInactive: true) is { } rig)
        {
            var parts = rig.Slots.Select(slot => slot.Attachment);
            foreach (var attachment in parts.Concat(rig.Skeleton.KeyedAttachments()))
            {
                attachment?.Sprite?.Prepare(rig.Size * magnification);
            }
        }

        workshop.DestroyNow();
    }

    public Skin? SkinNamed(string name) =>
        Outfits.TryGetValue(name, out var outfit) ? Skeleton.SkinOf(name, outfit) : null;

    public Slot? SlotNamed(string name) => Slots.FirstOrDefault(slot => slot.Name == name);

    /// <summary>Dresses it afresh in <see cref="InitialSkin"/>. What it is doing and holding carries on.</summary>
    public void Rebuild()
    {
        if (SkinNamed(InitialSkin) is null)
        {
            Log.Warning($"{this} has no skin '{InitialSkin}'.");
        }

        _skin = null;
        ResetSlots();
        RefreshPose();
    }

    public void ResetSlots()
    {
        foreach (var slot in Slots)
        {
            slot.Reset();
        }
    }

    /// <summary>Replaces what a track plays with one of the skeleton's clips. Track 0 is the body's.</summary>
    public void Play(int track, Clip clip, bool loop) => Mixer.Play(track, clip, loop);

    public Clip? ClipOn(int track) => Mixer.ClipOn(track);

    /// <summary>Where a bone's joint is now, in the object's own space.</summary>
    public Vector2 JointPosition(int bone)
    {
        if (_posture is null)
        {
            RefreshPose();
        }

        return Vector2.Transform(Skeleton.Bones[bone].Joint, _posture![bone]);
    }

    /// <summary>Poses bones and slots now, without waiting for the frame to do so.</summary>
    public void RefreshPose()
    {
        var mixer = Mixer;
        mixer.Mix();
        foreach (var slot in _slots ?? MakeSlots())
        {
            slot.Show(slot.Plan.Keyed < 0 ? null : mixer.Shown[slot.Plan.Keyed]);
        }

        var width = MathF.CopySign(float.Lerp(NarrowestTurn, 1, MathF.Abs(_direction)), _direction);
        var scale = new Vector2(FlipX ? -width : width, FlipY ? -1 : 1) * Size * Sprite.UnitsPerPixel;
        (_posture ??= MakePosture()).Take(mixer.Pose, Matrix3x2.CreateScale(scale));
    }

    void IAnimated.Advance(float seconds)
    {
        if (Skeleton is null)
        {
            return;
        }

        var mirrored = Owner.LocalToWorld.M11 < 0 != FlipX;
        var reversed = Facing == Facing.Reversed || Facing == (mirrored ? Facing.Right : Facing.Left);
        var step = Mixer.HasBegun ? 2 * seconds / TurnSeconds : 2;
        _direction = Math.Clamp(_direction + (reversed ? -step : step), -1, 1);
        Mixer.Advance(seconds);
        RefreshPose();
    }

    protected internal override void Draw(DrawContext context)
    {
        foreach (var slot in _posture is null ? [] : _slots!)
        {
            if (slot.Attachment?.Sprite is { } sprite)
            {
                context.DrawSprite(sprite, Placement(slot), Color);
            }
        }
    }

    protected override void OnEnable() => _runner.Animated.Add(this);

    protected override void OnDisable() => _runner.Animated.Remove(this);

    private Matrix3x2 Placement(Slot slot) => slot.Plan.AtJoint
        ? Matrix3x2.CreateTranslation(Skeleton.Bones[slot.Plan.Bone].Joint) * _posture![slot.Plan.Bone]
        : _posture![slot.Plan.Bone];

    private Posture MakePosture()
    {
        var posture = new Posture(Skeleton.Bones);
        foreach (var (bone, offset) in BoneOffsets)
        {
            posture.Offsets[Skeleton.BoneIndex(bone)] = offset;
        }

        return posture;
    }

    private Slot[] MakeSlots()
    {
        _slots = [.. Skeleton.Slots.Select(plan => new Slot(this, plan))];
        ResetSlots();
        return _slots;
    }
}
