/*
 * Fills a mode store's cell with one product and looks for the expected words among its labels, or
 * for its red dot. Each case starts a game in the lobby, since the cell reads the player's data
 * and the texts from there. The order is the same throughout: spawn the root, set the product,
 * wait a moment, then read.
 */
namespace Quellmark.Game.Tests.Economy;

/// <summary>What a mode store's cell says of when a product sells and how often, in the player's words.</summary>
public class ModeStoreCellTests
{
    /// <summary>The words come from the keys that the store's rules name, each case once.</summary>
    public static TheoryData<string, ushort, ushort, ushort, ushort, uint, string[], string> Cells => new()
    {
        { "demon boss", 3, 1, 1, 0, 0, ["Dojo_Store_Button_Text2", " 3 ", "Dojo_Store_Button_Text4"], "Dojo_Store_Button_Text1| 2/3" },
        { "demon boss", 3, 0, 2, 0, 0, ["Dojo_Store_Button_Text2", " 3 ", "Dojo_Store_Button_Text5"], "Dojo_Store_Button_Text1| 3/3" },
        { "demon boss", 2, 1, 3, 0, 0, ["Dojo_Store_Button_Text2", " 2 ", "Dojo_Store_Button_Text6"], "Dojo_Store_Button_Text1| 1/2" },
        { "demon boss", 1, 0, 5, 0, 0, ["DB_Store_Restart", "  "], "Dojo_Store_Button_Text1| 1/1" },
        { "demon boss", 0, 0, 1, 4, 0, ["Dojo_Store_Button_Text3"], "Dojo_Store_Button_Text1" },
        { "demon boss", 0, 0, 1, 0, 0, [], "Dojo_Store_Button_Text1" },
        { "demon boss", 0, 0, 1, 4, 7, ["Dojo_Store_Frame"], "Dojo_Store_Button_Text1" },
        { "dojo", 2, 0, 5, 0, 0, ["Dojo_Store_Button_Text2", " 2 ", "Dojo_Store_Button_Text6"], "Dojo_Store_Button_Text1| 2/2" },
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void A_cell_says_when_and_how_often_its_product_sells(
        string store, ushort limit, ushort made, ushort type, ushort season, uint frame, string[] available, string caption)
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        // The current season gets the id 0, so a product with season 4 belongs to another one and
        // one with season 0 does not.
        DataManager.instance.loginModel.current_demon_boss_season = new() { id = 0 };
        // The same type number can read differently in the two stores: type 5 writes the restart
        // text in the demon boss store, but Dojo_Store_Button_Text6 in the dojo.
        ModeStoreProduct product = store == "dojo"
            ? new ProductPVPStoreModel { id_product_pvp_store_type = type, id_dojo_season = season }
            : new ProductDemonBossStoreModel { id_product_demon_boss_store_type = type, id_demon_boss_store_season = season };
        (product.id, product.mons, product.max_purchase_times, product.current_purchase_times, product.id_base_logo) = (9, 100, limit, made, frame);
        var cell = new ModeStoreCell(store == "dojo" ? ModeStoreKinds.Dojo : ModeStoreKinds.DemonBoss, _ => { });
        cell.Root.Spawn();
        cell.SetDataGeneral(product);
        game.Wait(0.1f);

        var texts = cell.Root.Descendants().OfType<Label>().Select(label => label.Text).ToList();
        // The parts are joined before the search, so one label must hold the whole sentence. A
        // case with no parts joins to an empty text, and then some label must be empty.
        Assert.Contains(string.Concat(available.Select(Words)), texts);
        // The caption counts what is left, not what was bought: a limit of 3 with 1 made reads
        // 2/3. With a limit of 0 no count is written.
        Assert.Contains(string.Concat(caption.Split('|').Select(Words)), texts);
    }

    /// <summary>A free ticket is marked while it can be taken, and no longer once it is sold out.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_free_ticket_is_marked_until_it_is_sold_out(ushort made, bool marked)
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        // No price is set, which makes the ticket free. With a limit of 1, a single purchase sells
        // it out.
        var product = new ProductDemonBossStoreModel
        {
            id = 1,
            id_product_demon_boss_store_type = 5,
            max_purchase_times = 1,
            current_purchase_times = made,
            demon_boss_ticket_quantity = 1,
        };
        var cell = new ModeStoreCell(ModeStoreKinds.DemonBoss, _ => { });
        cell.Root.Spawn();
        cell.SetDataGeneral(product);
        game.Wait(0.1f);

        // ActiveSelf reads the dot's own switch, whatever its parents are set to. The dot must
        // exist in both cases, as a sold-out ticket only turns it off.
        Assert.Equal(marked, cell.Root.Find("RedDot")!.ActiveSelf);
    }

    /// <summary>
    /// A part is looked up as a text key unless it is blank or starts with a digit once trimmed. So
    /// " 3 " and " 2/3" stay as they are, spaces included.
    /// </summary>
    private static string Words(string part) => part.Trim().Length > 0 && !char.IsDigit(part.Trim()[0]) ? Loc.Text(part) : part;
}
