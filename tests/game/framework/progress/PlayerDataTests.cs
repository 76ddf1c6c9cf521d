/*
 * Checks how the player's progress is stored as JSON records in the preferences, repaired when
 * damaged and moved on after a level or an offer. Start supplies small tables and runs
 * PlayerData.Init, so preferences that a test prepares must be written before it. Tests about
 * restarts play several games on one TempFolder, which carries the stored data from one to the
 * next. The private JSON constants are the records that a first run creates.
 */
using Brambleway.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Brambleway.Game.Tests.Framework.Progress;

public sealed class PlayerDataTests
{
    private const string NoHomes = """{"ownHomeList":[]}""";
    private const string FirstCharacters =
        """{"ownNpcList":[{"npcId":1,"currentSkinId":11},{"npcId":2,"currentSkinId":21}]}""";

    [Fact]
    public void AFirstRunStoresTheStartingRecordsAndChangesSurviveARestart()
    {
        using var data = new TempFolder();
        GameHost.Play(
            game =>
            {
                Start(game);
                // The starting skins 11 and 21 are the DefaultSkinId values of the two characters
                // in the table from Start.
                Assert.Equal(
                    [NoHomes, """{"ownSkinList":[11,21]}""", FirstCharacters, """{"ownFurnitureList":[]}""", "1.1.0"],
                    new[] { "HomeInfoJson", "SkinInfoJson", "NpcInfoJson", "FurnitureInfoJson", "Versions" }
                        .Select(key => Preferences.ReadString(key)));

                var home = new PlayerData.HomeItemInfo { homeId = 2 };
                home.AddHomeSlotInfo(new() { slotIndex = 3, currentNpcId = 1 });
                home.AddHomeFurnitureInfo(new() { furnitureIndex = 4, currentFurnitureId = 9 });
                PlayerData.GetHomeInfo().AddOwnHome(home);
                PlayerData.SaveHomeInfo();
                game.Step();
            },
            data.Path);
        GameHost.Play(
            game =>
            {
                Start(game);
                // Character 1 is already owned, so adding it again with skin 12 must leave the
                // skins at 11 and 21, as checked below.
                PlayerData.AddNpc(1, skinId: 12);

                Assert.Equal(
                    """{"ownHomeList":[{"homeId":2,"slotInfoList":[{"slotIndex":3,"currentNpcId":1}],"""
                    + "\"furnitureInfoList\":[{\"furnitureIndex\":4,\"currentFurnitureId\":9}]}]}",
                    PlayerData._homeInfoJson);
                Assert.True(PlayerData.GetHomeInfo().CheckNpcUseInHome(1));
                Assert.Equal(9, PlayerData.GetHomeInfo().GetHomeItemInfoByHomeId(2)!.GetFurnitureIdByFurnitureIndex(4));
                Assert.Equal([11, 21], PlayerData.GetSkinInfo().ownSkinList);
            },
            data.Path);
    }

    /// <summary>
    /// Text that is cut off, a null record, a null entry and a null inner list are all treated as
    /// damage. No earlier good copy exists here, so the starting record takes its place.
    /// </summary>
    [Theory]
    [InlineData("NpcInfoJson", """{"ownNpcList":[{"npcId":1,""", FirstCharacters)]
    [InlineData("NpcInfoJson", """{"ownNpcList":[null]}""", FirstCharacters)]
    [InlineData("HomeInfoJson", "null", NoHomes)]
    [InlineData("HomeInfoJson", """{"ownHomeList":[{"homeId":1,"slotInfoList":null}]}""", NoHomes)]
    public void ADamagedRecordIsSetAsideAndTheOthersAreKept(string key, string damaged, string fresh) =>
        GameHost.Play(game =>
        {
            Preferences.WriteInt("First_Run", 1);
            Preferences.WriteString(key, damaged);
            // An unknown field is not damage: the furniture list must still be read.
            PlayerData._furnitureInfoJson = """{"ownFurnitureList":[5],"fromALaterVersion":1}""";

            Start(game);

            // The damaged text is moved to its own key, so it is not lost when the record is
            // replaced.
            Assert.Equal((fresh, damaged), (Preferences.ReadString(key), Preferences.ReadString(key + ".damaged")));
            Assert.Equal([5], PlayerData.GetFurnitureInfo().ownFurnitureList);
        });

    [Fact]
    public void ADamagedRecordIsTakenFromTheLastGoodCopyThatStartingLeavesAlone()
    {
        const string bought = "npcId\":3";
        using var data = new TempFolder();
        GameHost.Play(
            game =>
            {
                Start(game);
                PlayerData.AddNpc(3, skinId: 31);
                PlayerData.SaveNpcInfo();
                game.World.Quit();
            },
            data.Path);
        // Without pooling, disposing the connection really closes the file before the next game
        // opens it.
        using (var store = new SqliteConnection($"Data Source={data["preferences.db"]};Pooling=False"))
        {
            store.Open();
            // Keeping the first half of the text leaves JSON that cannot be parsed. The count of 1
            // proves that the record was there to be cut.
            using var halve = new SqliteCommand(
                "UPDATE preferences SET value = substr(value, 1, length(value) / 2) WHERE key = 'NpcInfoJson'", store);
            Assert.Equal(1, halve.ExecuteNonQuery());
        }

        // The first start repairs the record; the second shows that neither the repaired record
        // nor the text set aside is changed by starting again.
        for (var start = 1; start <= 2; start++)
        {
            GameHost.Play(
                game =>
                {
                    Start(game);
                    Assert.Equal([1, 2, 3], PlayerData.GetNpcInfo().ownNpcList.Select(npc => npc.npcId));
                    var damaged = Preferences.ReadString("NpcInfoJson.damaged");
                    Assert.Contains(bought, PlayerData._npcInfoJson);
                    // The text set aside must be the first half of the restored record. Every
                    // string starts with an empty one, so that case is ruled out separately.
                    Assert.True(damaged != "" && PlayerData._npcInfoJson.StartsWith(damaged, StringComparison.Ordinal));
                },
                data.Path);
        }
    }

    [Fact]
    public void CharactersKeepTheirOwnAndTheirWornOutfitsWhenThatRecordIsDamaged() => GameHost.Play(game =>
    {
        const string characters = """{"ownNpcList":[{"npcId":1,"currentSkinId":13},{"npcId":2,"currentSkinId":21}]}""";
        Preferences.WriteInt("First_Run", 1);
        (PlayerData._npcInfoJson, PlayerData._skinInfoJson) = (characters, """{"ownSkinList":[11,""");

        Start(game);

        // The skins are rebuilt from the characters: 11 and 21 are their defaults, and 13 is what
        // character 1 wears. Falling back to the starting skins alone would lose 13.
        Assert.Equal("""{"ownSkinList":[11,13,21]}""", PlayerData._skinInfoJson);
        Assert.Equal(characters, PlayerData._npcInfoJson);
    });

    /// <summary>
    /// Finishing level 123 leads back to 1, counts a round and raises the unlocked level to 124,
    /// beyond the last real one. Replaying level 3 with 40 unlocked moves on to 4 and leaves 40
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(122, 122, 123, 123, 0)]
    [InlineData(123, 123, 1, 124, 1)]
    [InlineData(3, 40, 4, 40, 0)]
    public void AFinishedLevelMovesRoundTheLoop(int level, int unlocked, int next, int nextUnlocked, int loops) =>
        GameHost.Play(game =>
        {
            (PlayerData.CurrentLevelIndex, PlayerData.MaxUnlockLevel) = (level, unlocked);

            PlayerData.SetCurrentLevelIndexNext();

            Assert.Equal(
                (next, nextUnlocked, loops),
                (PlayerData.CurrentLevelIndex, PlayerData.MaxUnlockLevel, PlayerData.LevelClearCount));
        });

    [Fact]
    public void OffersGoRoundTheFurnitureThatIsMissingFromOwnedRooms() => GameHost.Play(game =>
    {
        // The stored position lies far beyond any list of offers, so it must be brought back into
        // range. With no home owned there is nothing to offer and the result is 0.
        Preferences.WriteInt("CurrentFurniturePopIndex", 99);
        Start(game);
        Assert.Equal(0, PlayerData.GetCurrentPopFurnitureId());

        PlayerData.GetHomeInfo().AddOwnHome(new() { homeId = 1 });
        PlayerData.GetFurnitureInfo().AddOwnFurniture(1);

        // Home 1 has furniture 1, 2 and 4, of which 1 is owned; 3 belongs to a home that is not.
        // The offers therefore go 2, 4 and round to 2. ToList makes the three calls happen once,
        // as reading a lazy sequence again would move the position further.
        Assert.Equal([2, 4, 2], Enumerable.Range(0, 3).Select(_ => PlayerData.GetCurrentPopFurnitureId()).ToList());
        Assert.Equal(2, PlayerData.CurrentFurniturePopIndex);
    });

    /// <summary>
    /// The tables have to be in place before InitData and Init, since the starting characters and
    /// skins come from them. It is called anew in each game, because added resources belong to one
    /// GameHost.
    /// </summary>
    private static void Start(GameHost game)
    {
        game.AddResource("Config/NpcTemplateData.yaml", "[{key: 1, DefaultSkinId: 11}, {key: 2, DefaultSkinId: 21}]");
        game.AddResource(
            "Config/FurnitureTemplateData.yaml",
            "[{key: 1, HomeId: 1}, {key: 2, HomeId: 1}, {key: 3, HomeId: 2}, {key: 4, HomeId: 1}]");
        PreloadResourceData.InitData();
        PlayerData.Init();
    }
}
