using System.Text.Json;
using Brambleway.Engine.Storage;
using Brambleway.Game.Framework;
using Brambleway.Game.Framework.Progress;
using Brambleway.Game.Framework.Tables;
using Microsoft.Data.Sqlite;

namespace Brambleway.Desktop.Tests;

/// <summary>The data folder of a player who has a kitchen to furnish, read from outside the game.</summary>
public sealed class SavedGame : IDisposable
{
    private const int FirstCoins = 1000;

    private readonly TempFolder _folder = new();
    private readonly Dictionary<int, int> _prices;

    public SavedGame()
    {
        _prices = Prepare(Folder);
    }

    public string Folder => _folder.Path;

    public void Dispose() => _folder.Dispose();

    /// <summary>What is stored now. It fails unless every coin is accounted for by a level or a piece.</summary>
    public (int Level, int Pieces) Audit()
    {
        // Read only, so that whatever a killed game left in the log is still there for the next one to deal with.
        using var store = new SqliteConnection($"Data Source={_folder["preferences.db"]};Mode=ReadOnly;Pooling=False");
        store.Open();
        using var query = new SqliteCommand("SELECT json_group_object(key, value) FROM preferences", store);
        var saved = JsonElement.Parse((string)query.ExecuteScalar()!);
        var level = saved.GetProperty(ConstantDefine.CURRENT_LEVEL_INDEX).GetInt32();
        var pieces = JsonElement.Parse(saved.GetProperty(ConstantDefine.FURNITURE_INFO_JSON).GetString()!)
            .GetProperty(nameof(PlayerData.FurnitureInfo.ownFurnitureList)).Deserialize<int[]>()!;

        Assert.Equal(
            FirstCoins + ((level - 1) * ConstantDefine.PassLevelCoinCount) - pieces.Sum(piece => _prices[piece]),
            saved.GetProperty(ConstantDefine.COIN_COUNT).GetInt32());
        return (level, pieces.Length);
    }

    private static Dictionary<int, int> Prepare(string folder) => Isolated.Run(() =>
    {
        using var host = new TestHost(new() { DataFolder = folder });
        PlayerData.Init();
        (PlayerData.CoinCount, PlayerData.CurrentLevelIndex, PlayerData.MaxUnlockLevel) = (FirstCoins, 1, 20);
        Preferences.WriteInt(ConstantDefine.UNLOCK_HOME, 1);
        PlayerData.SetHomeGuideFinish();
        PlayerData.GetHomeInfo().AddOwnHome(new() { homeId = 1 });
        PlayerData.SaveHomeInfo();
        host.World.Quit();
        return FurnitureTemplateData.Instance.data.ToDictionary(piece => piece.Id, piece => piece.Price);
    });
}
