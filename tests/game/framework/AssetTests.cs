/*
 * Checks the shipped data against itself: templates and scenes must build, and names and ids in
 * the tables must lead to something that exists. The tests run in a GameHost, walk the rows of the
 * loaded tables and look up what these refer to. Lists held in one text field go through Names,
 * and Require then loads the resources they name from a folder. A failed lookup therefore points
 * to a mistake in the data as often as to one in the code.
 */
using System.Text.RegularExpressions;
using Brambleway.Engine.Audio;
using Brambleway.Engine.Drawing;

namespace Brambleway.Game.Tests.Framework;

/// <summary>Everything that the shipped data names must be there.</summary>
public sealed class AssetTests
{
    [Fact]
    public void EveryTemplateAndSceneCanBeBuilt() => GameHost.Play(game =>
    {
        // Under an inactive parent every value and reference is bound, but nothing wakes.
        var shelf = new SceneObject { Active = false };
        var scenes = ResourceLibrary.FromFolder(Path.Combine(Repository.Assets, "scenes"));
        // Library files are filtered because tables lie among them; the files of the scenes folder
        // are taken as they are.
        var templates = Resources.Library.Files.Where(IsTemplate).Concat(scenes.Files).ToList();

        // A piece may refer to its surroundings, so it is built only as part of what uses it.
        var pieces = templates.SelectMany(file => Regex.Matches(file.ReadText(), @"\buse: ([\w/-]+)"))
            .Select(use => use.Groups[1].Value).ToHashSet();
        // Files under UI/Prefab/ stay in the list even when another template uses them.
        templates.RemoveAll(file => pieces.Contains(file.Path) && !file.Path.StartsWith("UI/Prefab/"));

        // Assert.All passes on an empty list, so one known template proves that the search found
        // something.
        Assert.Contains(templates, file => file.Path == "UI/Prefab/UiRoot");
        Assert.All(templates, file => Template.Load(file).Create(shelf));
        // This relies on the templates built just above: for a window type the shelf must hold an
        // object of the same name that carries a component of that type.
        Assert.All(
            TypeCatalog.All(typeof(BaseView)).Where(window => window != typeof(BaseView)),
            window => Assert.Contains(shelf.Require(window.Name).GetAll<BaseView>(), window.IsInstanceOfType));

        PreloadResourceData.InitData();
        // GetValue(null) can read static fields only, and they are filled by InitData, which has
        // to run first.
        Assert.All(typeof(PreloadResourceData).GetFields(), field => Assert.NotNull(field.GetValue(null)));
    });

    [Fact]
    public void EveryLevelHasARowWhoseStoryAndOffersExist() => GameHost.Play(game =>
    {
        game.Launch();
        var levels = LevelTemplateData.Instance.data;

        // Ids must run from 1 to MaxLevelCount in table order, without a gap or a repeat.
        Assert.Equal(Enumerable.Range(1, ConstantDefine.MaxLevelCount), levels.Select(level => level.Id));
        Assert.All(levels, level =>
        {
            Assert.True(Scenes.Exists(level.SceneName_AB), level.SceneName_AB);
            // Zero or a negative id means that the level offers no character; only a positive one
            // must have a row.
            Assert.True(level.Npc_AB <= 0 || NpcTemplateData.Instance.Tem(level.Npc_AB) is not null);
            Assert.True(level.Skin_AB <= 0 || SkinTemplateData.Instance.Tem(level.Skin_AB) is not null);
        });
    });

    [Fact]
    public void TheTablesOfTheHomeNameOneAnotherAndPicturesThatExist() => GameHost.Play(game =>
    {
        Assert.All(ConstantDefine.defaultNpcIds_AB, id => Assert.NotNull(NpcTemplateData.Instance.Tem(id)));
        Assert.All(NpcTemplateData.Instance.data, npc =>
        {
            Require<Sprite>("Pictures/Npc/", npc.Picture);
            // An icon "fox" needs the two sprites "fox" and "fox_lock". An empty icon fails too,
            // because "_lock" remains in the list.
            Require<Sprite>("UI/Texture/", $"{npc.Icon},{npc.Icon}_lock");
            Require<Template>("rigs/Home/", npc.Template);
            // The link must hold both ways: the skin has to exist and name this character as its
            // owner. A missing skin yields null, which differs from the id.
            Assert.All(
                Names($"{npc.DefaultSkinId},{npc.SkinIds}"),
                id => Assert.Equal(npc.Id, SkinTemplateData.Instance.Tem(id)?.NpcId));
        });
        Assert.All(SkinTemplateData.Instance.data, skin => Require<Sprite>("Pictures/Skin/", skin.Picture));
        Assert.All(HomeItemTemplateData.Instance.data, home =>
        {
            Require<Template>("Entities/HomeSceneObject/", home.ResourceName);
            Require<Sprite>("Pictures/Home/", home.ContentPic);
            Assert.All(
                Names(home.FurnitureIds), id => Assert.Equal(home.Id, FurnitureTemplateData.Instance.Tem(id)?.HomeId));
        });
        Assert.All(FurnitureTemplateData.Instance.data, piece =>
        {
            Require<Sprite>("Pictures/Furniture/", piece.Picture);
            Require<Sprite>("FurnitureSprite/", piece.Sprite);
        });
        Assert.All(DialogueTemplateData.Instance.data, line => Assert.NotEmpty(line.Content));
    });

    [Fact]
    public void EverySoundAndIconExistsAndEveryTextIsFilledIn() => GameHost.Play(game =>
    {
        Assert.All(SoundTemplateData.Instance.data, sound =>
        {
            // A sound's name may list several clips parted by colons, so "tick:knock" becomes
            // "tick,knock" and both clips are required.
            Require<SoundClip>("Audio/", sound.Name.Replace(':', ','));
            Assert.All(
                Names($"{sound.MutexSoundID},{sound.MutexAndStopSoundID}"),
                key => Assert.NotNull(SoundTemplateData.Instance.Tem(key)));
        });
        Assert.All(IconTemplateData.Instance.data, icon => Require<Sprite>("Pictures/Icons/", icon.Icon));
        Assert.All(GDPRTemplateData.Instance.data, row => Assert.Matches(@"^@\d+$", row.key));
        Assert.All(["ui_error_1", "ui_error_2", "ui_error_3"], key =>
        {
            // Distinct drops repeats, so two languages that share a text, such as an untranslated
            // one, count once and can bring the number below 11.
            var translations = Enum.GetValues<Language>().Select(StringsTemplateData.Instance.Tem(key)!.In);
            Assert.Equal(11, translations.Distinct().Count());
        });
    });

    /// <summary>
    /// A template is known by its content: the root must be a map with a "children" or "use" entry
    /// or one named after a component type. A table whose root is a list of records is left out.
    /// </summary>
    private static bool IsTemplate(ResourceFile file) =>
        file.Extension == ".yaml" && file.ReadData() is DataMap map && map.Entries.Any(entry =>
            entry.Name is "children" or "use" || TypeCatalog.Find(entry.Name, typeof(Component)) is not null);

    /// <summary>
    /// Empty entries are dropped, so an empty field asks for nothing and ",5" gives just "5".
    /// Spaces are not trimmed and would become part of a name.
    /// </summary>
    private static string[] Names(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries);

    private static void Require<T>(string folder, string names)
        where T : class => Array.ForEach(Names(names), name => Resources.Require<T>(folder + name));
}
