using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>Rerolling a stat of a piece, against the real server.</summary>
public sealed class ReforgeJourneys
{
    private static ReForgeController Reforge => CanvasLobbyController.instance.ReForgeController;

    /// <summary>
    /// The reforge, its reading refused as it opens: the refusal says why, and the reforge, which takes no stat without the
    /// server's word on the piece left half rerolled, gives way to the forge; opened again, it asks again and rerolls. It
    /// stood with its pieces, every tap on a stat doing nothing, until it was left.
    /// </summary>
    [Journey("reforge-reading-refused")]
    public void A_refused_reading_of_the_reforge_gives_way_to_the_forge() => GameSession.Refusing(
        new RefusalCase("get_reforge.php", () => GameSession.InLobby(Prepared.Veteran), game => game.TapAndSettle("Footer > Forge"),
            game => game.TapAndSettle("ForgeLobby > Reforge"))
        {
            After = game => Assert.False(game.Sees(nameof(ReForgeController)), "The reforge stands taking no stat after its reading was refused."),
            Again = game =>
            {
                game.TapAndSettle("ForgeLobby > Reforge");
                game.Tap($"ReForgeController > Piece{game.WornHelmet}");
                game.Tap("Stat2");
                game.WaitFor("PayMons");
            },
        });

    [Journey("reforge-resume")]
    public void AMagatamaRollWaitsThroughARestartAndTheKeptOptionIsWhatItShowed()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var helmet = game.WornHelmet;
        var magatamas = game.Account.Count(Goods.Magatamas);
        var price = Price(game, helmet);
        Roll(game, helmet, "Stat2", "PayMagatamas");
        Assert.Equal(magatamas - price.magatamas_price, game.Account.Count(Goods.Magatamas));
        Assert.Equal(ReforgeState.PickGeneratedStats, Reforge.state);
        var offered = DataManager.instance.srfem.equipment_reforged_stat_possibility_list.ToList();
        Assert.Equal(ReforgeRules.MagatamaOptions, offered.Count);

        game.RestartInLobby();
        game.OpenReforge();
        game.Wait(0.5f);
        Assert.Equal((ReforgeState.PickGeneratedStats, helmet), (Reforge.state, Reforge.ActElement!.ID));
        Assert.False(game.Sees("PayMagatamas") || game.Sees("PayMons"));
        game.Tap("Option2");
        game.TapAndSettle("KeepOption");

        var piece = game.Account.Get<Server.Inventory>().Piece(helmet);
        Assert.Equal((offered[1].id_stat - ReforgeRules.MagicStatShift, offered[1].preview_potential, ReforgeRules.FirstMagic),
            (piece.Magic[0].Stat, piece.Potential, piece.Reforged));
        Assert.Equal((ReforgeState.SelectFixedStat, offered[1].preview_potential), (Reforge.state, Reforge.ActElement!.Potential));
        Assert.Equal(offered[1].preview_potential, DataManager.instance.GetElementFromInventory(helmet)!.Potential);
        Assert.True(game.Sees("FixedStat") && game.Sees("PayMons"));
        Assert.True(Price(game, helmet).magatamas_price > price.magatamas_price);
    }

    /// <summary>
    /// The piece rerolled on the other device while this one asks about a reroll: each reroll of a piece costs more, and the
    /// server charged the next price for the one shown. The confirmation reads the forge first, rerolls nothing at the old
    /// price, shows the new one and asks again.
    /// </summary>
    [Journey("reforge-second-device")]
    public void A_reroll_left_open_while_the_other_device_rerolls_asks_again_at_the_new_price()
    {
        using var first = GameSession.InLobby(Prepared.Veteran);
        var helmet = first.WornHelmet;
        var shown = Price(first, helmet).mons_price;
        first.OpenReforge();
        first.Tap($"ReForgeController > Piece{helmet}");
        first.Tap("Stat0");
        first.TapAndSettle("PayMons");
        first.WaitFor("AcceptReforge");
        using (var second = GameSession.SecondDevice(first))
        {
            Roll(second, helmet, "Stat0", "PayMons");
            second.Tap("Option1");
            second.TapAndSettle("KeepOption");
        }

        first.World.Activate();
        var (mons, rerolls) = (first.Account.Count(Goods.Mons), Piece(first, helmet).Reforges);
        var price = Price(first, helmet).mons_price;
        Assert.True(price > shown, $"{price} after the other device's reroll, {shown} before");
        first.TapAndSettle("AcceptReforge");
        Assert.Equal((mons, rerolls), (first.Account.Count(Goods.Mons), Piece(first, helmet).Reforges));
        first.WaitFor("PriceMoved");
        first.WaitFor(Loc.Number(price));
        first.Shot("reroll-price-moved");

        first.TapAndSettle("AcceptReforge");
        Assert.Equal((mons - price, rerolls + 1), (first.Account.Count(Goods.Mons), Piece(first, helmet).Reforges));
        Assert.Equal(ReforgeState.PickGeneratedStats, Reforge.state);
    }

    [Journey("reforge-poor")]
    public void ARollShortOfMonsSendsNothing()
    {
        var price = 0;
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            var inventory = account.Get<Server.Inventory>();
            price = Server.Upgrade.Reforging.PriceRow(inventory.Piece(inventory.Worn[PieceSlot.Helmet])).mons_price;
            account.Spend(Goods.Mons, account.Count(Goods.Mons) - (price - 1));
        });
        var helmet = game.WornHelmet;
        game.OpenReforge();
        game.Tap($"ReForgeController > Piece{helmet}");
        game.Tap("Stat0");
        game.TapAndSettle("PayMons");
        game.Tap("WarnBuyPopup > Close");
        Assert.Equal((0, price - 1L, 0), (Sent(game, "start_reforge_equipment.php"), game.Account.Count(Goods.Mons), Piece(game, helmet).Reforges));
    }

    [Journey("reforge-lost-reply")]
    public void LostRepliesChargeOnceAndKeepOnce()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var helmet = game.WornHelmet;
        var mons = game.Account.Count(Goods.Mons);
        game.Backend.DropsReply = endpoint => endpoint == "start_reforge_equipment.php";
        Roll(game, helmet, "Stat1", "PayMons", settle: false);
        game.WaitFor("Connection_Retry");
        game.Backend.DropsReply = _ => false;
        game.TapAndSettle("Connection_Retry");
        Assert.Equal((1, ReforgeState.PickGeneratedStats), (Piece(game, helmet).Reforges, Reforge.state));
        Assert.True(game.Account.Count(Goods.Mons) < mons);
        var charged = game.Account.Count(Goods.Mons);
        var option = Assert.Single(DataManager.instance.srfem.equipment_reforged_stat_possibility_list);

        game.Backend.DropsReply = endpoint => endpoint == "finish_reforge_equipment.php";
        game.Tap("Option1");
        game.Tap("KeepOption");
        game.WaitFor("Connection_Retry");
        game.Backend.DropsReply = _ => false;
        game.TapAndSettle("Connection_Retry");

        var piece = game.Account.Get<Server.Inventory>().Piece(helmet);
        Assert.True(Sent(game, "finish_reforge_equipment.php") > 1);
        Assert.Equal((charged, 1), (game.Account.Count(Goods.Mons), piece.Reforges));
        Assert.Equal((ReforgeRules.BaseLife, option.preview_potential), (piece.Reforged, piece.Potential));
        Assert.Equal(ReforgeState.SelectFixedStat, Reforge.state);
        Assert.False(PermanentCanvasController.instance.BlockScreen.ActiveSelf);
    }

    /// <summary>
    /// A kept option refused keeps nothing: the screen shows the reroll still waiting, its options to pick and the piece as
    /// the server holds it, and the option kept after it is the one that counts. It went back to the stat choice with the
    /// option shown kept, and a Keep of another stat sent a reroll the server never rolled (long play, seed 1063035).
    /// </summary>
    [Journey("reforge-keep-refused")]
    public void AKeptOptionRefusedLeavesTheRerollWaitingAsTheServerHoldsIt()
    {
        var (game, line) = GameSession.InLobbyRefusing("finish_reforge_equipment.php", refusing: false);
        using var _ = game;
        var helmet = game.WornHelmet;
        Roll(game, helmet, "Stat1", "PayMons");
        var option = Assert.Single(DataManager.instance.srfem.equipment_reforged_stat_possibility_list);
        var potential = Piece(game, helmet).Potential;
        line.IsRefusing = true;
        game.Tap("Option1");
        game.Tap("KeepOption");
        game.TapAndSettle("RefusalBack");
        line.IsRefusing = false;

        Assert.Equal((ReforgeState.PickGeneratedStats, potential), (Reforge.state, Reforge.ActElement!.Potential));
        Assert.False(game.CanTap("KeepOption") || game.Sees("Reforge_NeItemPotential"), "A Keep, or a new potential, stands with no option picked.");
        game.Tap("Option1");
        game.TapAndSettle("KeepOption");
        Assert.Equal((1, ReforgeRules.BaseLife, option.preview_potential), (line.Refused, Piece(game, helmet).Reforged, Piece(game, helmet).Potential));
        Assert.Equal(ReforgeState.SelectFixedStat, Reforge.state);
    }

    /// <summary>
    /// A roll of the helmet's life, made on the other device, kept here while the list shows only weapons, and the weapon
    /// tapped next: its reroll asks for a stat of its own before it can be paid, and then rerolls that stat. The helmet,
    /// having no cell to tick, left its pay buttons standing over the weapon, and paid they sent the helmet's slot for the
    /// weapon, which the server refused as no stat of the piece (long play).
    /// </summary>
    [Journey("reforge-next-piece-after-a-resumed-roll")]
    public void The_piece_tapped_after_a_roll_kept_off_the_list_asks_for_a_stat_of_its_own()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var (helmet, weapon) = (game.WornHelmet, game.Account.Get<Server.Inventory>().Worn[PieceSlot.Weapon]);
        game.OpenReforge();
        game.TapAndSettle("FilterType");
        game.Tap($"Show{EquipType.Weapon}");
        game.TapAndSettle("Close");
        game.TapAndSettle("Back");
        game.Account.Post<StartReforgeEquipmentModel>(
            "start_reforge_equipment.php", new { id_equipment = helmet, id_slot = ReforgeRules.BaseLife, is_with_magatama = 0 });

        game.OpenReforge();
        game.Wait(0.5f);
        Assert.Equal((ReforgeState.PickGeneratedStats, helmet), (Reforge.state, Reforge.ActElement!.ID));
        game.Tap("Option1");
        game.TapAndSettle("KeepOption");
        Assert.Equal(ReforgeRules.BaseLife, Piece(game, helmet).Reforged);

        game.Tap($"ReForgeController > Piece{weapon}");
        game.Wait(0.5f);
        Assert.False(game.CanTap("PayMons"), "The helmet's stat stood chosen for the weapon, its reroll ready to pay.");
        game.Tap("Stat0");
        game.TapAndSettle("PayMons");
        game.TapAndSettle("AcceptReforge");
        Assert.False(game.Sees("RefusalBack"), "The weapon's reroll was refused.");
        Assert.Equal((1, ReforgeState.PickGeneratedStats), (Piece(game, weapon).Reforges, Reforge.state));
    }

    [Journey("reforge-waiting-choice")]
    public void WhileAChoiceWaitsThePiecesAndFiltersDoNothingAndAFilterOutlastsAVisit()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var (helmet, weapon) = (game.WornHelmet, game.Account.Get<Server.Inventory>().Worn[PieceSlot.Weapon]);
        game.OpenReforge();
        game.TapAndSettle("FilterType");
        game.Tap("ShowHelmet");
        game.TapAndSettle("Close");
        Assert.False(game.Sees($"Piece{weapon}"));
        Roll(game, helmet, "Stat0", "PayMons");

        game.TapAndSettle("FilterRarity");
        Assert.False(game.Sees("ShowCommon"));
        game.TapAndSettle("Back");
        game.OpenReforge();
        game.Wait(0.5f);
        Assert.Equal((ReforgeState.PickGeneratedStats, helmet), (Reforge.state, Reforge.ActElement!.ID));
        Assert.True(game.Sees($"Piece{helmet}") && !game.Sees($"Piece{weapon}"));
        Assert.True(Reforge.ObjectSelected is { Selected: true } cell && cell.ID == helmet);
    }

    /// <summary>
    /// What a reroll of a base stat can give holds the piece as it stands, whose factor the set's range holds: the kitsune
    /// helmet read "Potential 109" over a reroll of its life "105 - 108", its life 4,687 of at most 4,720. The piece's
    /// potential was rounded to the nearest and the range floored.
    /// </summary>
    [Journey("reforge-range-holds-the-piece")]
    public void TheRangeOfABaseRerollHoldsThePiecesOwnPotential()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenReforge();
        var pieces = game.Account.Get<Server.Inventory>().Pieces.Select(server => DataManager.instance.GetElementFromInventory(server.Id))
            .OfType<Element>().Where(piece => Reforge.GetFactorsEquipment((int)piece.ID) is not null).ToList();
        Assert.NotEmpty(pieces);
        foreach (var piece in pieces)
        {
            var (factors, set) = (Reforge.GetFactorsEquipment((int)piece.ID)!, Reforge.GetFactorsSet(piece.SET)!);
            foreach (var stat in piece.IsWeapon ? [ReforgeRules.BaseStrength] : new[] { ReforgeRules.BaseLife, ReforgeRules.BaseDefense })
            {
                var (min, max) = ReforgeRanges.OfBasePotential(piece, stat, factors, set);
                Assert.True(min <= piece.Potential && piece.Potential <= max, $"piece {piece.ID}: potential {piece.Potential} outside {min} - {max} of stat {stat}");
            }
        }
    }

    [Journey("reforge-previews")]
    public void ForPiecesOfEveryKindTheOptionsLieInTheirRangesAndTheKeptOneIsWhatItsBarsShowed()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 100_000 }));
        var pieces = game.Account.Get<Server.Inventory>().Pieces.Where(piece => piece.Tier >= EquipmentStats.TierOfMagicStat(1))
            .GroupBy(piece => piece.IsWeapon).SelectMany(kind => kind.Take(3)).ToList();
        game.OpenReforge();
        foreach (var (index, server) in pieces.Index())
        {
            var bar = index % ReforgeReadings.StatBars;
            var (stat, piece) = (server.IsWeapon ? Math.Min(bar, 2) : bar, DataManager.instance.GetElementFromInventory(server.Id)!);
            var slot = ReforgeReadings.SlotOfButton(stat, piece.IsWeapon);
            game.Tap($"ReForgeController > Piece{server.Id}");
            game.Tap($"Stat{stat}");
            var (factors, set) = (Reforge.GetFactorsEquipment((int)piece.ID)!, Reforge.GetFactorsSet(piece.SET)!);
            var potential = ReforgeRules.IsMagic(slot)
                ? ReforgeRanges.OfMagicPotential(piece, slot, factors, set)
                : ReforgeRanges.OfBasePotential(piece, piece.IsWeapon ? ReforgeRules.BaseStrength : slot, factors, set);
            game.TapAndSettle("PayMagatamas");
            game.TapAndSettle("AcceptReforge");

            var options = DataManager.instance.srfem.equipment_reforged_stat_possibility_list;
            // Precision to block that the piece lacks are ranged from the points of one it has, which it may not.
            var known = options.Where(option => option.id_stat <= ReforgeRules.MagicStatShift + EquipmentStats.Strength
                || server.Magic.Any(magic => magic.Stat > EquipmentStats.Strength));
            foreach (var option in known)
            {
                var range = ReforgeRanges.OfStat(piece, ReforgeStat.ByServerId(option.id_stat)!, factors, set)!.Value;
                Assert.True(option.quantity >= range.Min - 1 && option.quantity <= range.Max + 1,
                    $"{option.id_stat}: {option.quantity} not in {range} on {server.Base} slot {slot}, magic {string.Join(",", server.Magic.Select(m => m.Stat))}");
                Assert.InRange(option.preview_potential, potential.Min, potential.Max);
            }

            var kept = options[1];
            var shown = ReforgeReadings.OfOption(piece, kept, ReforgeReadings.Best(piece))!;
            game.Tap("Option2");
            game.TapAndSettle("KeepOption");
            var after = DataManager.instance.GetElementFromInventory(server.Id)!;
            Assert.Equal(kept.preview_potential, (Piece(game, server.Id).Potential, after.Potential) is var (a, b) && a == b ? a : -1);
            Assert.Equal(shown.Text, ReforgeReadings.OfSlot(after, slot, ReforgeReadings.Best(after), inFull: false)!.Text);
        }
    }

    private static void Roll(GameSession game, long piece, string stat, string pay, bool settle = true)
    {
        game.OpenReforge();
        game.Tap($"ReForgeController > Piece{piece}");
        game.Tap(stat);
        game.TapAndSettle(pay);
        if (settle)
        {
            game.TapAndSettle("AcceptReforge");
        }
        else
        {
            game.Tap("AcceptReforge");
        }
    }

    private static ReforgeEquipmentPriceModel Price(GameSession game, long piece) =>
        Server.Upgrade.Reforging.PriceRow(game.Account.Get<Server.Inventory>().Piece(piece));

    private static Server.Piece Piece(GameSession game, long id) => game.Account.Get<Server.Inventory>().Piece(id);

    private static int Sent(GameSession game, string endpoint) =>
        game.Backend.Requests.Count(request => Path.GetFileName(request.Endpoint) == endpoint);
}
