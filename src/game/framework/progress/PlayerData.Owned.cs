/*
 * Keeps the player's rooms, outfits, characters and furniture as four live records, each stored as
 * JSON under its own preference key. Init must run before the records are read, changed or saved;
 * it creates them on a first run and otherwise loads them, starting afresh any that cannot be
 * read. Later changes stay in memory until the matching Save method writes them. Characters and
 * outfits are linked, since granting a character also grants an outfit, and this fixes the order
 * in which the two are set up.
 */
using Brambleway.Engine.Storage;
using static Brambleway.Game.Framework.ConstantDefine;

namespace Brambleway.Game.Framework.Progress;

public static partial class PlayerData
{
    /// <summary>
    /// Set at the very end of Init, so a call that throws midway can be repeated.
    /// </summary>
    private static bool IsInit;

    // The live records: callers change them in place and then call the matching Save.
    private static HomeInfo _homeInfo = null!;
    private static SkinInfo _skinInfo = null!;
    private static NpcInfo _npcInfo = null!;
    private static FurnitureInfo _furnitureInfo = null!;

    /// <summary>
    /// Works on the stored text alone: assigning it does not refresh _homeInfo, and the next
    /// SaveHomeInfo overwrites it.
    /// </summary>
    public static string _homeInfoJson
    {
        get => Preferences.ReadString(HOME_INFO_JSON);
        set => GameSetting.SetConfig(HOME_INFO_JSON, value);
    }

    public static string _skinInfoJson
    {
        get => Preferences.ReadString(SKIN_INFO_JSON);
        set => GameSetting.SetConfig(SKIN_INFO_JSON, value);
    }

    public static string _npcInfoJson
    {
        get => Preferences.ReadString(NPC_INFO_JSON);
        set => GameSetting.SetConfig(NPC_INFO_JSON, value);
    }

    public static string _furnitureInfoJson
    {
        get => Preferences.ReadString(FURNITURE_INFO_JSON);
        set => GameSetting.SetConfig(FURNITURE_INFO_JSON, value);
    }

    /// <summary>Creates the records on the first run and loads them on later ones; further calls do nothing.</summary>
    public static void Init()
    {
        if (IsInit)
        {
            return;
        }

        if (Preferences.ReadInt(FIRST_RUN) == 0)
        {
            InitHomeInfo();
            // Must come before InitNpcInfo, which adds the default characters' outfits to this
            // record.
            InitSkinInfo();
            InitNpcInfo();
            InitFurnitureInfo();
            // Written after all four records, so a first run that was cut short starts over next
            // time.
            GameSetting.SetConfig(FIRST_RUN, 1);
        }
        else
        {
            LoadHomeInfo();
            // Loaded before the characters, because a character record that starts afresh adds
            // outfits to this one.
            LoadSkinInfo();
            LoadNpcInfo();
            // Checked only once the characters are loaded, as the outfits are rebuilt from them.
            if (_skinInfo.ownSkinList.Count == 0)
            {
                GiveBackOutfits();
            }

            LoadFurnitureInfo();
        }

        if (Versions != versions)
        {
            Versions = versions;
        }

        IsInit = true;
    }

    /// <summary>Erases every preference of the game, so that the next <see cref="Init"/> is a first run.</summary>
    public static void ResetData()
    {
        Preferences.Clear();
        // The old records stay in memory until Init runs again, so a Save before then would write
        // them back.
        IsInit = false;
    }

    /// <summary>Where older saves would be brought up to date; every version so far stores the same.</summary>
    public static void AdjustPlayerData()
    {
    }

    public static HomeInfo GetHomeInfo() => _homeInfo;

    public static SkinInfo GetSkinInfo() => _skinInfo;

    public static NpcInfo GetNpcInfo() => _npcInfo;

    public static FurnitureInfo GetFurnitureInfo() => _furnitureInfo;

    public static void SaveHomeInfo() => _homeInfoJson = StoredRecord.ToJson(_homeInfo);

    public static void SaveSkinInfo() => _skinInfoJson = StoredRecord.ToJson(_skinInfo);

    public static void SaveNpcInfo() => _npcInfoJson = StoredRecord.ToJson(_npcInfo);

    public static void SaveFurnitureInfo() => _furnitureInfoJson = StoredRecord.ToJson(_furnitureInfo);

    /// <summary>Grants a character with their default outfit. The caller saves both records.</summary>
    public static void AddNpc(int npcId)
    {
        // An id that is not in the character table grants nothing and raises no error.
        if (NpcTemplateData.Instance.Tem(npcId) is { } npc)
        {
            AddNpc(npcId, npc.DefaultSkinId);
        }
    }

    public static void AddNpc(int npcId, int skinId)
    {
        // An owned character is left as it is: the outfit worn does not change and skinId is not
        // granted.
        if (_npcInfo.CheckNpcIsOwn(npcId))
        {
            return;
        }

        _npcInfo.AddOwnNpc(new NpcItemInfo { npcId = npcId, currentSkinId = skinId });
        _skinInfo.AddOwnSkin(skinId);
    }

    private static void LoadHomeInfo() => Load(HOME_INFO_JSON, ref _homeInfo, InitHomeInfo);

    private static void LoadSkinInfo() => Load(SKIN_INFO_JSON, ref _skinInfo, InitSkinInfo);

    private static void LoadNpcInfo() => Load(NPC_INFO_JSON, ref _npcInfo, InitNpcInfo);

    private static void LoadFurnitureInfo() => Load(FURNITURE_INFO_JSON, ref _furnitureInfo, InitFurnitureInfo);

    /// <summary>
    /// The delegate must assign the same field that is passed as record, since nothing is assigned
    /// here when reading gives null. It also saves, replacing the unreadable text.
    /// </summary>
    private static void Load<T>(string key, ref T record, Action startAfresh)
        where T : StoredRecord
    {
        if (StoredRecord.Read<T>(key) is { } stored)
        {
            record = stored;
        }
        else
        {
            startAfresh();
        }
    }

    // A lost outfit record starts afresh, but the characters still say which outfits came with them and what they wear.
    private static void GiveBackOutfits()
    {
        // A character with default outfit 3 who wears 7 gives back both 3 and 7. One no longer in
        // the table still gives back the outfit worn.
        foreach (var npc in _npcInfo.ownNpcList)
        {
            if (NpcTemplateData.Instance.Tem(npc.npcId) is { } listed)
            {
                _skinInfo.AddOwnSkin(listed.DefaultSkinId);
            }

            _skinInfo.AddOwnSkin(npc.currentSkinId);
        }

        SaveSkinInfo();
    }

    private static void InitHomeInfo()
    {
        _homeInfo = new HomeInfo();
        SaveHomeInfo();
    }

    private static void InitSkinInfo()
    {
        _skinInfo = new SkinInfo();
        SaveSkinInfo();
    }

    private static void InitNpcInfo()
    {
        _npcInfo = new NpcInfo();
        // Uses the overload with one parameter, so each character starts in the default outfit
        // from the table.
        Array.ForEach(level_related ? defaultNpcIds_AB : defaultNpcIds, AddNpc);
        SaveNpcInfo();
        // Needed as well, because AddNpc has just put outfits into _skinInfo.
        SaveSkinInfo();
    }

    private static void InitFurnitureInfo()
    {
        _furnitureInfo = new FurnitureInfo();
        SaveFurnitureInfo();
    }
}
