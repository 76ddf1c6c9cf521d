namespace Brambleway.Engine.Rigs;

/// <summary>A place in a rig's drawing order that shows one attachment on one bone.</summary>
public sealed class Slot
{
    /// <summary>The attachment name with which a clip empties a slot.</summary>
    internal const string Nothing = "none";

    private readonly Rig _rig;
    private string? _shown;

    internal Slot(Rig rig, SlotPlan plan) => (_rig, Plan) = (rig, plan);

    public string Name => Plan.Name;

    public int Index => Plan.Index;

    /// <summary>One set by hand stays until a clip changes the slot or it is reset.</summary>
    public Attachment? Attachment { get; set; }

    internal SlotPlan Plan { get; }

    public void Reset() => Attach(Plan.Shows);

    internal void Show(string? name)
    {
        if ((name ?? Plan.Shows) != _shown)
        {
            Attach(name ?? Plan.Shows);
        }
    }

    private void Attach(string? name)
    {
        _shown = name;
        Attachment = name is null or Nothing ? null : _rig.Skin.Get(Index, name) ?? Plan.FromLibrary(name);
    }
}
