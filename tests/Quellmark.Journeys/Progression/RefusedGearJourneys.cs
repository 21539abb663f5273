using Quellmark.Server;
using Quellmark.Server.Katanas;

namespace Quellmark.Journeys;

/// <summary>What the samurai wears and the demon at his side, each change turned down by the server as it turns it down.</summary>
public sealed class RefusedGearJourneys
{
    /// <summary>A demon that the player is given to feed.</summary>
    private const int Suzaku = 203;

    /// <summary>
    /// A piece put on, a demon fed essence, a pull at the altar and a katana girded, each refused: the refusal says why with its way back and
    /// is sent once, and the armoury and the altar take taps again with the samurai wearing, and his demons standing, as
    /// the server holds them: no piece shown worn that the server did not put on, no level shown that the essence did not
    /// buy, no summon for a pull not made, no katana worn that the server did not gird.
    /// </summary>
    [Journey("gear-refused")]
    public void Each_refused_change_of_gear_leaves_the_samurai_wearing_what_the_server_holds()
    {
        // The piece granted for the case, whose cell the player taps.
        long sword = 0;
        GameSession.Refusing(
            new("equip.php", () => WithSword(out sword), game =>
            {
                game.OpenArmory();
                game.OpenSlot(EquipType.Weapon);
                game.Tap($"Piece{sword}");
            }, game => game.TapAndSettle("ItemPopup > Armory_Equip"))
            {
                After = game => Assert.False(
                    AppController.instance._Inventory.Single(piece => piece.ID == sword)._Equipped, "A piece refused is shown worn."),
            },
            new("improve_oni.php", () => GameSession.InLobby(prepare: account =>
            {
                account.Spend(Goods.BlackEssence, account.Count(Goods.BlackEssence));
                account.Grant(new Reward { Demon = Suzaku, BlackEssence = 100 });
            }).OpenAltar(), game =>
            {
                game.Tap("Oni_Tab_List");
                game.Tap("Suzaku");
            }, game => game.Hold("Improve", 3))
            {
                After = game =>
                {
                    var held = game.Account.Get<DemonRoster>().Demon(Suzaku);
                    var shown = DemonLists.All.WithId(Suzaku);
                    Assert.Equal((held.Level, held.Experience), (shown.oni_level, (int)shown.current_experience));
                    Assert.Equal(game.Account.Count(Goods.BlackEssence), (long)DataManager.instance.loginModel.black_essence);
                },
                Repeats = true,
            },
            new("buy_product_oni.php", () => GameSession.InLobby().OpenAltar(), game => game.Tap("Oni_Summon_Button_1"),
                game => game.Tap(game.CanTap("FREE") ? "FREE" : "PayMagatamas"))
            {
                After = game => Assert.NotEqual(GameScenes.OniSummon, game.Scene),
                Repeats = true,
            },
            new("equip_tenka_sanken.php", () => GameSession.InLobby(Prepared.Veteran, GameSession.WakeKatanas), game => game.OpenKatanas(),
                game => game.Tap("EquipArashi"))
            {
                After = game =>
                {
                    Assert.Equal(0, game.Account.Get<KatanaProgress>().Equipped);
                    Assert.False(DataManager.instance.GetHasSomeTenkaEquipped(), "A katana refused is shown worn.");
                },
                Again = game => game.OpenKatanas().Tap("EquipArashi"),
            });
    }

    private static GameSession WithSword(out long id)
    {
        var game = GameSession.InLobby(Prepared.EndOfActOne);
        id = (long)game.Account.Grant(new Reward { Piece = new PieceOrder { Base = 70, Tier = 7 } }).Pieces[0].Id;
        return game.RestartInLobby();
    }
}
