namespace Brambleway.Engine.Objects;

/// <summary>The named layers, by which cameras and ray casts choose their objects.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Left out of ray casts that name no layers.</summary>
    public const int Untouchable = 2;

    public const int Interface = 5;

    /// <summary>Places where something dragged can be dropped.</summary>
    public const int DropTarget = 6;

    public const int EveryMask = ~0;
    public const int TouchableMask = ~(1 << Untouchable);

    /// <summary>The layer of that name, or -1.</summary>
    public static int FromName(string name) => name switch
    {
        nameof(Default) => Default,
        nameof(Untouchable) => Untouchable,
        nameof(Interface) => Interface,
        nameof(DropTarget) => DropTarget,
        _ => -1,
    };

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
