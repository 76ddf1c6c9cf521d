namespace Brambleway.Game.Framework.Tables;

/// <summary>What all tables share.</summary>
public static class ConfigConstants
{
    /// <summary>The variant that every lookup tries first; empty for none.</summary>
    public static string customKey = "";
}
