namespace Brambleway.Engine.Rigs;

/// <summary>One strand of what an animator does: it plays one of its clips at a time, over the layers below.</summary>
/// <param name="Name">What clips call it in order to mute it.</param>
/// <param name="Starts">The clip that it plays until told otherwise.</param>
/// <param name="Drifts">Runs at a phase and pace of each figure's own, so that no two breathe in step.</param>
/// <param name="OnTop">Its attachments always show; otherwise the clip that began last has the say over a slot.</param>
/// <param name="Spares">Attachments that it never replaces.</param>
/// <param name="Props">Its family of prop triggers, if it has one.</param>
internal sealed record ClipLayer(
    string Name, string? Starts, bool Drifts, bool OnTop, string[] Spares, PropTriggers? Props);

/// <summary>Triggers that play one clip, and show in a slot whatever the rest of their name says.</summary>
internal sealed record PropTriggers(string Prefix, int Slot, string Clip);
