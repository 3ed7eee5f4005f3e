/*
 * Builds one card per entry from UserMaps.List plus a card for a new map, and parents them to the
 * strip under content. The buttons hold only a slot number: file work goes to UserMaps by slot,
 * while playing and editing go to EditorSession. Rename, Duplicate and a confirmed Delete end in
 * Refresh, which throws away the cards and builds them again from disk. A rename in progress lives
 * in fields that the button handlers and Update share, since Update takes the typing frame by
 * frame. Set content, snap, clamp and builtIn before Awake, or call Refresh after setting them.
 */
using System.Globalization;
using Tumbleroo.Content.Art;
using Tumbleroo.Content.UI;
using Tumbleroo.Data;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.Editor;

/// <summary>
/// Map selection's cards after the built-in maps: one per user map file (a picture painted from the
/// map, its name, its own best and cups, no price; PLAY, EDIT, RENAME, COPY and DELETE), a broken file
/// with a warning badge and the reader's message, and the "NEW MAP" card last. The cards are made
/// again after every change to the files, so the list always shows what the folder holds.
/// </summary>
public sealed class UserMapShelf : MonoBehaviour
{
    static readonly Vector2 Top = new(0.5f, 1), Bottom = new(0.5f, 0), Middle = new(0.5f, 0.5f);

    /// <summary>The strip of cards, whose first <see cref="builtIn"/> children are the built-in maps'.</summary>
    public RectTransform? content;
    public ScrollSnap? snap;
    public Shop.ScrollViewMap? clamp;
    public int builtIn;
    public UserMaps? maps;

    readonly List<GameObject> cards = new();
    /// <summary>
    /// Keyed by slot and refilled with the cards. A broken file has a delete label but no rename
    /// label, hence the lookups that allow for a missing one.
    /// </summary>
    readonly Dictionary<int, Text?> deleteLabels = new(), renameLabels = new();
    /// <summary>The card being renamed and the name typed so far.</summary>
    int renaming = -1;
    string typedName = "";
    /// <summary>
    /// The name label that shows the typing; null while no rename is running, and cleared by
    /// Refresh because its card is destroyed.
    /// </summary>
    Text? renameText;
    /// <summary>The slot whose DELETE was pressed once; the second press deletes.</summary>
    int confirmDelete = -1;

    public IReadOnlyList<GameObject> Cards => cards;

    protected override void Awake()
    {
        // A store set beforehand is kept. OfGame answers null when the game keeps no files, and
        // then the strip gets only the new-map card.
        maps ??= UserMaps.OfGame();
        Refresh();
    }

    /// <summary>Makes the user cards again from the folder.</summary>
    public void Refresh()
    {
        // Detached before being destroyed, so the old cards are no longer children of the strip
        // when the new ones join it and the layout is updated.
        foreach (var c in cards)
            if (c.IsAlive()) { c.transform.SetParent(null, false); Destroy(c); }
        cards.Clear();
        deleteLabels.Clear();
        renameLabels.Clear();
        renaming = -1;
        renameText = null;
        if (!content.IsAlive()) return;
        foreach (var entry in maps?.List() ?? Array.Empty<UserMapEntry>()) cards.Add(Card(entry));
        cards.Add(NewCard());
        // The furthest scroll puts the last card in view: 5 built-in maps, 2 user files and the
        // new-map card make 8 cards, so minX is -7 page spacings.
        if (clamp.IsAlive()) clamp.minX = -Math.Max(0, builtIn + cards.Count - 1) * UI.MapSelectionView.PageSpacing;
        if (snap.IsAlive()) snap.UpdateLayout();
    }

    GameObject Card(UserMapEntry entry)
    {
        var root = Panel(content!.transform, $"User map {entry.Slot}", Vector2.Zero, MapCardView.Size);
        var frame = Element(root.transform, "PictureFrame", new Vector2(0, -22), new Vector2(374, 244), Top);
        Rounded(frame, UIPalette.Well, 16);
        var picture = Stretched(frame.transform, "Picture", 7, 7, 7, 7);
        int slot = entry.Slot;

        var name = Label(root.transform, entry.Name, 34, Ink);
        name.rectTransform.Place(Top, new Vector2(0, -280), new Vector2(MapCardView.Size.X - 40, 50));
        name.bestFit = true;

        if (entry.Map is { } map)
        {
            // Painted under a key of its own text, so an edited map is painted afresh.
            var keyed = map with { Key = map.Key + "-" + MapFileReaderHash(map) };
            Picture(picture, MapThumbnails.Get(keyed), Color.white, raycast: true);
            picture.gameObject.AddComponent<Button>().onClick.AddListener(() => Play(slot));
            var strip = Rounded(Element(frame.transform, "Record", new Vector2(0, 7), new Vector2(360, 34), Bottom), Navy.WithAlpha(0.72f), 10);
            strip.rectTransform.pivot = new Vector2(0.5f, 0);
            var record = Label(strip.transform, Record(map.Id), 21, Color.white);
            record.rectTransform.Stretch(10, 0, 10, 0);
            // The cup picture needs stage 3 itself, whereas the record line counts the stages:
            // with only 1 and 2 done it reads 2/3 and no cup is drawn.
            if (StorageLocal.Instance.GetMissionCompletedInMap(map.Id, 3))
            {
                var cup = Element(root.transform, "Cup", new Vector2(-4, -4), new Vector2(96, 96), new Vector2(1, 1));
                cup.pivot = Middle;
                cup.transform.localRotationZ = -12;
                Picture(cup, MenuArt.Cup, Color.white);
            }
            var play = MenuPieces.Candy(root.transform, "PLAY", Green, new Vector2(-82, 118), new Vector2(150, 64), Bottom, () => Play(slot), UIArt.Play);
            root.gameObject.AddComponent<Tumbleroo.UI.CardAction>().primary = play;
            MenuPieces.Candy(root.transform, "EDIT", Blue, new Vector2(86, 118), new Vector2(150, 64), Bottom, () => EditorSession.Open(slot));
            var rename = MenuPieces.Candy(root.transform, "RENAME", Purple, new Vector2(-124, 44), new Vector2(112, 52), Bottom, () => Rename(slot, name));
            rename.gameObject.name = "Rename";
            renameLabels[slot] = rename.GetComponentInChildren<Text>();
            MenuPieces.Candy(root.transform, "COPY", Yellow, new Vector2(0, 44), new Vector2(112, 52), Bottom, () => Duplicate(slot)).gameObject.name = "Copy";
        }
        else
        {
            Rounded(picture, new Color(0.3f, 0.1f, 0.1f, 1f), 10);
            var badge = Element(frame.transform, "Warning", new Vector2(0, -16), new Vector2(64, 64), Top);
            Rounded(badge, Yellow.face, 32);
            Label(badge.transform, "!", 46, Ink).rectTransform.Stretch();
            var why = Label(picture.transform, entry.Fault ?? "", 17, Color.white);
            why.rectTransform.Stretch(14, 10, 14, 80);
            why.wrap = true;
            var note = Label(root.transform, "This file cannot be read; it is kept as it is", 18, InkSoft);
            note.rectTransform.Place(Bottom, new Vector2(-60, 96), new Vector2(250, 50));
            note.wrap = true;
        }
        // Outside both branches, so a file that cannot be read can still be removed from here.
        var delete = MenuPieces.Candy(root.transform, "DELETE", Red, new Vector2(124, 44), new Vector2(112, 52), Bottom, () => Delete(slot));
        delete.gameObject.name = "Delete";
        deleteLabels[slot] = delete.GetComponentInChildren<Text>();
        return root.gameObject;
    }

    /// <summary>
    /// Hashes the map's whole written text, so any edit that changes the file changes the picture
    /// key. .NET seeds string hashes anew in each process, so the value must not be stored or
    /// compared between runs.
    /// </summary>
    static string MapFileReaderHash(Maps.MapDefinition map) =>
        ((uint)StringComparer.Ordinal.GetHashCode(Maps.MapFileReader.Write(map.Data))).ToString("x8", CultureInfo.InvariantCulture);

    static string Record(int id)
    {
        int cups = 0;
        for (int stage = 1; stage <= 3; stage++)
            if (StorageLocal.Instance.GetMissionCompletedInMap(id, stage)) cups++;
        int best = PlayerPrefs.GetInt(Score.ScoreManager.BestScoreKey(id), 0);
        return $"BEST {best}  ·  CUPS {cups}/3";
    }

    GameObject NewCard()
    {
        var root = Panel(content!.transform, "New map", Vector2.Zero, MapCardView.Size);
        var frame = Element(root.transform, "PictureFrame", new Vector2(0, -22), new Vector2(374, 244), Top);
        Rounded(frame, UIPalette.Well, 16);
        Label(frame.transform, "+", 150, InkSoft).rectTransform.Stretch();
        var text = Label(root.transform, "Build your own map", 30, Ink);
        text.rectTransform.Place(Top, new Vector2(0, -290), new Vector2(360, 50));
        var create = MenuPieces.Candy(root.transform, "NEW MAP", Orange, new Vector2(0, 70), new Vector2(250, 88), Bottom, () => EditorSession.Open(null));
        root.gameObject.AddComponent<Tumbleroo.UI.CardAction>().primary = create;
        return root.gameObject;
    }

    void Play(int slot)
    {
        // Read again from disk at the press, not taken from when the card was made; if the file
        // has since gone or broken, the press does nothing.
        if (maps?.Read(slot) is not { Map: { } map }) return;
        EditorSession.Play(map, fromEditor: false);
    }

    /// <summary>The first press starts typing on the card's name; the second keeps the typed name.</summary>
    void Rename(int slot, Text name)
    {
        if (renaming == slot)
        {
            // A blank name is not written: the refresh then brings back the name in the file.
            var typed = typedName.Trim();
            renaming = -1;
            if (typed.Length > 0) maps?.Rename(slot, typed);
            Refresh();
            return;
        }
        renaming = slot;
        // Typing carries on from the present name, so new characters are added at its end.
        typedName = name.text;
        if (renameLabels.GetValueOrDefault(slot) is Text label) label.text = "OK";
        renameText = name;
        confirmDelete = -1;
    }

    void Duplicate(int slot)
    {
        // The copy takes the lowest free slot from 1 up, and cards are in slot order: with slots 1
        // and 3 in use, a copy of 3 becomes 2 and appears before it. A broken file gives no copy.
        maps?.Duplicate(slot);
        Refresh();
    }

    void Delete(int slot)
    {
        // The pending slot must match: DELETE on slot 3 and then on slot 5 deletes neither, and
        // leaves 5 waiting for its second press.
        if (confirmDelete != slot)
        {
            confirmDelete = slot;
            if (deleteLabels.GetValueOrDefault(slot) is Text label) label.text = "SURE?";
            return;
        }
        confirmDelete = -1;
        maps?.Delete(slot);
        Refresh();
    }

    /// <summary>Longest name a card takes.</summary>
    const int MaxName = 40;

    protected override void Update()
    {
        if (renaming < 0 || renameText == null) return;
        // The limit stops typing but does not cut a longer name: one of 43 characters stays whole,
        // and needs 4 backspaces before another character is taken.
        foreach (char c in Input.inputString)
            if (!char.IsControl(c) && typedName.Length < MaxName) typedName += c;
        if (Input.GetKeyDown(KeyCode.Backspace) && typedName.Length > 0) typedName = typedName[..^1];
        // The bar is a cursor on the label only; typedName never holds it, so it cannot reach the
        // file.
        renameText.text = typedName + "|";
        if (Input.GetKeyDown(KeyCode.Return))
        {
            // Copied first, because renaming is reset before the slot is used. Enter then does the
            // same as a press on OK.
            int slot = renaming;
            renaming = -1;
            if (typedName.Trim().Length > 0) maps?.Rename(slot, typedName.Trim());
            Refresh();
        }
    }
}
