/*
 * Opens map selection on a data folder prepared with two user map files, and works the cards
 * through their buttons. The constructor saves a good map in slot 3 and a cut-off file in slot 4
 * before the menu boots, so the shelf finds both and shows three cards: good, broken, new map. The
 * tests then press buttons by label or send keys, and check the cards, the files through their own
 * UserMaps, or the scene that opens.
 */
using Tumbleroo.Content.Editor;
using Tumbleroo.Content.Maps;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.UI;
using Tumbleroo.Sim.Maps;

namespace Tumbleroo.Tests.Editor;

/// <summary>Map selection with user map files beside the built-in maps: a good one, a broken one and the new-map card.</summary>
public sealed class UserMapListTests : GameTest
{
    readonly UserMaps maps;

    readonly string folder;

    public UserMapListTests() : base(dataFolder: TempFolder("user-maps"))
    {
        folder = DataFolder;
        maps = new(folder);
        maps.Save(3, EditorPalette.NewMap("Grandma's Drop"));
        // The text stops in the middle of the object, so the fault is put on '(file)' and not on a
        // field.
        File.WriteAllText(maps.PathOf(4), "{ \"id\": 1004, \"name\": \"Half done\", ");
        host.Boot("Menu");
        host.Frames(10);
        Tumbleroo.UI.StartManager.Instance!.clickPlay();
        host.RunFor(0.5f);
    }

    public override void Dispose()
    {
        base.Dispose();
        DeleteFolder(folder);
    }

    /// <summary>
    /// Fetch the shelf and its cards again after a press, because a press can change which cards
    /// there are and what they show.
    /// </summary>
    static UserMapShelf Shelf => EngineObject.FindObjectOfType<UserMapShelf>()!;

    static string[] Texts(GameObject card) => card.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.text).ToArray();

    /// <summary>
    /// Matches the whole label and throws if no button has it. Hidden buttons count, and one
    /// without a text is passed over.
    /// </summary>
    static Button ButtonOf(GameObject card, string label) =>
        card.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.GetComponentInChildren<Text>()?.text == label);

    [Fact]
    public void User_maps_follow_the_built_in_ones_and_a_broken_file_shows_the_readers_message()
    {
        var cards = Shelf.Cards;
        Assert.Equal(3, cards.Count);
        // User cards start right after the built-in ones, so the first has builtIn as its index.
        Assert.Equal(Shelf.builtIn, cards[0].transform.GetSiblingIndex());
        Assert.Contains("Grandma's Drop", Texts(cards[0]));
        Assert.Contains("BEST 0  ·  CUPS 0/3", Texts(cards[0]));
        Assert.Contains(Texts(cards[1]), t => t.StartsWith("Map file user-4.json is broken at '(file)':", StringComparison.Ordinal));
        Assert.DoesNotContain(cards[1].GetComponentsInChildren<Button>(includeInactive: true), b => b.GetComponentInChildren<Text>()?.text is "PLAY" or "EDIT" or "RENAME");
        Assert.Contains("NEW MAP", Texts(cards[2]));

        // Deleting takes two presses: the first only changes the label to SURE? and leaves the
        // file, the second removes file and card.
        ButtonOf(cards[1], "DELETE").onClick.Invoke();
        Assert.True(File.Exists(maps.PathOf(4)));
        ButtonOf(Shelf.Cards[1], "SURE?").onClick.Invoke();
        Assert.False(File.Exists(maps.PathOf(4)));
        Assert.Equal(2, Shelf.Cards.Count);

        ButtonOf(Shelf.Cards[0], "COPY").onClick.Invoke();
        // Searched for among all the cards, so the test doesn't depend on where the copy is put.
        Assert.Contains(Shelf.Cards, c => Texts(c).Contains("Grandma's Drop copy"));
    }

    [Fact]
    public void Rename_takes_the_typed_name_into_the_file()
    {
        ButtonOf(Shelf.Cards[0], "RENAME").onClick.Invoke();
        // The field opens with the old name in it, so it takes one Backspace per character, each
        // with its own frame, to empty it.
        for (int i = 0; i < "Grandma's Drop".Length; i++)
        {
            host.Input.Tap(Platform.Input.KeyCode.Backspace);
            host.Frame();
        }
        host.Input.Type("Cliff Jump");
        host.Frame();
        ButtonOf(Shelf.Cards[0], "OK").onClick.Invoke();
        Assert.Equal("Cliff Jump", maps.Read(3).Name);
        Assert.Contains("Cliff Jump", Texts(Shelf.Cards[0]));
    }

    [Fact]
    public void Play_on_a_user_card_places_that_map_in_the_play_scene()
    {
        ButtonOf(Shelf.Cards[0], "PLAY").onClick.Invoke();
        Assert.True(host.RunUntil(() => host.Engine.Scenes.ActiveScene.name == "TEST", 300));
        host.Frames(10);
        Assert.True(MapManager.Instance?.mapConfig != null, string.Join("\n", Debug.Recent.Select(e => e.Message)));
        Assert.Equal(UserMaps.IdOf(3), MapManager.Instance!.mapConfig!.id);
        Assert.Equal("Grandma's Drop", MapManager.Instance.mapConfig.nameMap);
        // Only a test run from the editor goes back there. A map played from the list must not
        // carry the object that does this.
        Assert.Null(EngineObject.FindObjectOfType<Tumbleroo.Content.Scenes.TestPlayReturn>());
    }

    [Fact]
    public void New_map_opens_the_editor_on_a_fresh_slot()
    {
        ButtonOf(Shelf.Cards[^1], "NEW MAP").onClick.Invoke();
        Assert.True(host.RunUntil(() => host.Engine.Scenes.ActiveScene.name == EditorSession.Scene, 300));
        host.Frames(3);
        // Slots 3 and 4 are taken, so the new map gets the lowest free one. Its file must not
        // exist before the first save.
        Assert.Equal(1, EditorSession.Current.Slot);
        Assert.False(File.Exists(maps.PathOf(1)));
        Assert.Null(EngineObject.FindObjectOfType<MapEditor>()!.Fault);
    }

    /// <summary>Enter presses the card in the middle, as it chooses a built-in map there.</summary>
    [Theory]
    [InlineData(0, "TEST")]
    [InlineData(2, EditorSession.Scene)]
    public void Enter_on_a_centred_user_card_presses_its_play_or_new_map(int card, string scene)
    {
        var list = EngineObject.FindObjectOfType<ScrollSnap>()!;
        // Card 0 is the good map and 2 the new-map card. The broken one between them has no PLAY
        // button, so it isn't tried.
        list.GoToScreen(Shelf.builtIn + card, immediate: true);
        host.Frames(2);
        host.Input.Tap(Platform.Input.KeyCode.Return);
        Assert.True(host.RunUntil(() => host.Engine.Scenes.ActiveScene.name == scene, 300));
    }
}
