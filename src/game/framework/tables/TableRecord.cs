using System.Globalization;

namespace Brambleway.Game.Framework.Tables;

/// <summary>One row of a table.</summary>
public abstract class TableRecord
{
    public string key = "";

    /// <summary>The key as a number, in the tables that are keyed by id.</summary>
    public int Id => int.Parse(key, CultureInfo.InvariantCulture);
}
