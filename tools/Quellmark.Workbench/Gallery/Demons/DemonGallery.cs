/*
 * Draws the demon pages of the gallery. The portraits come straight from the demon catalog and
 * need no game; the other three pages start a session, open the altar and drive it by tapping
 * widgets by name. Such a walk is one chain: a tap works only on the screen that the earlier taps
 * left open, so the steps can't be reordered freely. The session is disposed when its page method
 * ends.
 */
using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>The companion demons, their screens and their summoning.</summary>
public static class DemonGallery
{
    [Gallery("demons/portraits")]
    public static void Portraits(Page page)
    {
        var words = Wording.Of(DeviceLanguage.Folder);
        var demons = Content.Yaml<Dictionary<int, string>>("catalogs/demons.yaml").ToDictionary(demon => demon.Key, demon => words.Say(demon.Value));
        // A screen takes 48 portraits, eight rows of six. The chunk index starts at 0 and the
        // title adds 1, so 100 demons would give screens 1, 2 and 3 with 48, 48 and 4 portraits.
        foreach (var (index, sheet) in demons.Chunk(48).Index())
        {
            page.Screen(() => new Widget(new Grid(6, 8, [.. sheet.Select(Portrait)])).Fill().Skinned(Skins.Night), $"{index + 1}");
        }

        static Widget Portrait(KeyValuePair<int, string> demon) =>
            new Column(0, new Picture($"demons/{demon.Key}").Size(168), new Label(Styles.SmallFigure.Wrapped).Saying(demon.Value).Size(168, 52));
    }

    [Gallery("demons/screens")]
    public static void Screens(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            account.Grant(new Reward { AltarTickets = new Lot(2, 1) });
            account.Get<Server.Demons.Altar>().Points[1] = 100;
            account.Get<DemonRoster>().Demon(262).Level = 45;
        }).OpenAltar();
        page.Screen(game, "altar");
        // Where the previous step left a panel open, the next one begins with Close or Back to get
        // to the button it wants.
        Show("buy", "Oni_Summon_Button_10");
        Show("special", "Close", "SpecialSummon");
        Show("family-banner", "Close", "NextBanner");
        Show("pity", "Oni_Pity_Claim");
        Show("rates", "Close", "Oni_Rates");
        Show("list", "Close", "Oni_Tab_List");
        Show("info", Wording.Of(DeviceLanguage.Folder).Say("Wrath"));
        Show("multipassive", "MultipassiveInfo");
        Show("lore", "Close", "Oni_Info_TitleLore");
        Show("picker", "Back", "Oni_Tab_Equip", "ChooseDemon");
        Show("equip", "Raijin");
        Show("armory-slot", "Footer > Armory");
        Show("quick-equip", "DemonSlot", "Suzaku");

        // Taps in order without a pause between them, then waits once, so the capture shows only
        // where the last tap led.
        void Show(string title, params string[] taps)
        {
            Array.ForEach(taps, what => game.Tap(what));
            game.Wait(0.7f);
            page.Screen(game, title);
        }
    }

    [Gallery("demons/preview")]
    public static void Preview(Page page)
    {
        using var game = GameSession.InLobby(prepare: account => account.Get<DemonRoster>().Equipped = 0).OpenAltar();
        game.Tap("Oni_Preview");
        game.WaitUntil(() => game.Scene == GameScenes.Dungeon);
        page.FilmStrip(game, 3.2f, "ultimate", frames: 16);
    }

    [Gallery("demons/summon")]
    public static void Summon(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran).OpenAltar();
        game.Tap("Oni_Summon_Button_10");
        game.Tap("PayTickets");
        game.WaitForScene(GameScenes.OniSummon);

        // One of each kind of card: a new demon, a duplicate, and one duplicate too many.
        var data = DataManager.instance;
        int[] staged = [214, 106, 1];
        // The staged ids replace the first three results and the rest stay, so ten results remain
        // ten: three staged and the last seven. This has to wait for the summon scene, when the
        // loot has arrived.
        data.bpom.original_loot = [.. staged.Select(id => new ProductOniLootModel { id_oni = id }), .. data.bpom.original_loot.Skip(staged.Length)];
        DemonLists.All.WithId(staged[0]).oni_level = 1;
        // Demon 1 is the third staged id, so this level sets up the surplus card.
        data.oni_list_original.WithId(1).ulti_level = 4;
        page.Screen(game, "urn");
        game.TapAt(Driver.MiddleOf(game.WaitFor("OniSummon_PressAltar")));
        page.FilmStrip(game, 4.8f, "rite", frames: 16);
        page.Screen(game, "cards");
        // These titles follow the order of the staged ids; change both together.
        foreach (var kind in new[] { "new", "duplicate", "surplus" })
        {
            // Cards share one name, so the loop moves on only because a turned card is no longer
            // the first one reachable.
            game.TapAt(Driver.MiddleOf(game.Reachable.First(widget => widget.Name == "Card")));
            page.FilmStrip(game, 2, $"{kind}-reveal");
            page.Screen(game, kind);
            game.CloseReveal();
        }

        game.Tap("OniSummon_Skip");
        game.Wait(0.5f);
        page.Screen(game, "turned");
    }
}
