using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>Improving, fusing and engraving, against the real server.</summary>
public sealed class SmithyJourneys
{
    private const long Funds = SmithySteps.Funds;

    private static UpgradeController Smithy => CanvasLobbyController.instance.TavernScript.UC;

    private static LoginModel Login => DataManager.instance.loginModel;

    [Journey("smithy-pour")]
    public void AHoldPoursSeveralLevelsAndIsSentOnce()
    {
        using var game = SmithySteps.WithHelmet(tier: 4, prepare: (account, _) => account.Get<Inventory>().Mastery[PieceSlot.Helmet] = 4);
        game.OpenSmithy();
        game.Hold("Pour", 2);
        game.Wait(0.5f);
        game.Hold("Pour", 3);
        game.Press(Key.Escape);
        var (level, essence, defence) = (Smithy.ActElement._LVL, Login.essence, Smithy.ActElement.GetDEFB());
        Assert.Equal(0, Sent(game, "improve.php"));

        game.Wait(1.5f);
        game.Shot("poured");
        Assert.InRange(level, 5, 19);
        Assert.Equal((1, level, defence), (Sent(game, "improve.php"), game.Helmets[0].Level, game.Helmets[0].Defense));
        Assert.Equal(essence, game.Account.Count(Goods.Essence), tolerance: 1);

        game.Hold("Pour", 1);
        level = Smithy.ActElement._LVL;
        game.TapAndSettle("Upgrade_Fuse");
        Assert.Equal(level, game.Helmets[0].Level);

        game.TapAndSettle("Upgrade_Improve");
        var price = Smithy.GetPriceMagLevelMax();
        game.Tap("ImproveWithMagatamas");
        TapWhileOffline(game, "ConfirmMagatamas");
        Assert.Equal((20, Funds - price), (game.Helmets[0].Level, game.Account.Count(Goods.Magatamas)));
        Assert.True(game.Sees("Upgrade_MaxLevel") && !game.CanTap("Pour"));

        // The magatama way stands grey at the cap, and says why.
        Assert.False(game.CanTap("ImproveWithMagatamas"));
        Assert.Equal(Loc.Text("Upgrade_MaxLevel"), ((TextButton)game.WaitFor("ImproveWithMagatamas")).Caption.PlainText);
        game.Shot("at-cap");
    }

    /// <summary>
    /// A reply that comes in while essence pours tells the purse as the server holds it, without the pour: the pour goes on
    /// from that, less what it has poured, where it poured the same essence again and sent an improve that the server
    /// refused for want of essence (seed 1092834 with faults). 60 essence take the helmet to level 2 and no further.
    /// </summary>
    [Journey("smithy-pour-beside-a-late-reply")]
    public void APourThatAReplyMeetsPoursNoEssenceTwice()
    {
        var reforge = default(ReplyLine)!;
        using var game = SmithySteps.WithHelmet(
            tier: 1, prepare: (account, _) => account.Spend(Goods.Essence, Funds - 60), network: direct => reforge = new ReplyLine(direct, "get_reforge"));
        game.OpenSmithy();
        reforge.IsHolding = true;
        game.TapAndSettle("Upgrade_Fuse");
        game.WaitUntil(() => reforge.Held == 1);
        game.TapAndSettle("Upgrade_Improve");
        reforge.IsHolding = false;
        var pour = Driver.MiddleOf(game.WaitFor("Pour"));
        game.World.Pointer.Press(pour);
        game.Wait(0.5f);
        reforge.LetGo(newest: true);
        game.Wait(3);
        game.World.Pointer.Release(pour);
        game.Wait(2);
        Assert.False(game.Sees("RefusalPopup"), "a refusal of the pour");
        Assert.Equal((2, 0L), (game.Helmets[0].Level, game.Account.Count(Goods.Essence)));
        Assert.Equal((game.Helmets[0].Level, (double)game.Helmets[0].Experience, 0d), (Smithy.ActElement._LVL, Smithy.ActElement._EXPAct, Login.essence));
    }

    /// <summary>The first levels cost 24, 43, 67 and 95; mastery 50 boosts essence by 1.49.</summary>
    [Theory]
    [InlineData(1, 24, 2, 0, 0)]
    [InlineData(1, 100, 3, 33, 0)]
    [InlineData(1, 230, 5, 0, 1)]
    [InlineData(50, 17, 2, 1, 0)]
    public void The_last_essence_counts_once_and_none_is_poured_at_the_cap(int mastery, int essence, int level, int experience, int left)
    {
        using var game = SmithySteps.WithHelmet(tier: 1, prepare: (account, _) =>
        {
            account.Get<Inventory>().Mastery[PieceSlot.Helmet] = mastery;
            account.Spend(Goods.Essence, Funds - essence);
        });
        game.OpenSmithy();
        game.Hold("Pour", 3);
        game.Wait(1.5f);
        Assert.Equal((level, experience, left), (game.Helmets[0].Level, game.Helmets[0].Experience, game.Account.Count(Goods.Essence)));
        Assert.Equal(left, Login.essence);
    }

    /// <summary>Random helmets of several tiers and levels are given just the essence for one more level.</summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(9, 24)]
    [InlineData(14, 51)]
    [InlineData(20, 97)]
    public void The_improve_preview_is_what_the_next_level_brings(int tier, int level)
    {
        using var game = SmithySteps.WithHelmet(tier: tier, prepare: (account, helmet) =>
        {
            (helmet.Level, account.Get<Inventory>().Mastery[PieceSlot.Helmet]) = (level, 1);
            account.Spend(Goods.Essence, Funds);
            account.Grant(new Reward { Essence = (int)account.World.Items.ImproveCost.RoundedAt(level + 1) });
        });
        game.OpenSmithy();
        var promised = Forecast(game, bars: 2);
        game.Hold("Pour", 3);
        game.Wait(1.5f);
        Assert.Equal((level + 1, 0L), (game.Helmets[0].Level, game.Account.Count(Goods.Essence)));
        Assert.Equal(promised, new long[] { game.Helmets[0].Defense, game.Helmets[0].Life });
    }

    [Journey("smithy-sacrifice")]
    public void ASacrificeReachesWhatItsBarPromised()
    {
        using var game = SmithySteps.WithHelmet(tier: 5, twins: 2, (account, _) =>
        {
            account.Get<Inventory>().Pieces[^1].IsLocked = true;
            account.Get<Inventory>().Mastery[PieceSlot.Helmet] = 8;
            account.Grant(new Reward { EssenceItems = new() { Kind = 1, Count = 3 } });
            account.Grant(new Reward { EssenceItems = new() { Kind = 13, Count = 1 } });
        });
        var helmets = game.Helmets;
        game.OpenSmithy();
        game.TapAndSettle("Upgrade_WithItems");
        Assert.False(game.Sees($"Sacrifice{helmets[0].Id}") || game.Sees($"Sacrifice{helmets[2].Id}"));
        game.Tap("EssenceItem13");
        game.WaitFor("Warning_CanAdd_Talisman");
        Array.ForEach(["EssenceItem1", "EssenceItem1", "EssenceItem1", "kit/minus", $"Sacrifice{helmets[1].Id}"], what => game.Tap(what));
        var promised = game.Shown.OfType<Bar>().Single(bar => bar.Parent?.Parent?.Parent is LevelPanel).Caption.Text;

        TapWhileOffline(game, "Upgrade_Sacrifice");
        Assert.StartsWith($"{game.Helmets[0].Experience}/", promised);
        Assert.Equal((9, 2, 1), (game.Helmets[0].Level, game.Helmets.Count, game.Account.Count(Goods.EssenceItem, 1)));
        Assert.True(game.Sees(promised));
    }

    /// <summary>
    /// A sacrifice refused while its piece was locked meanwhile on another device says why, and the sacrifice can be made
    /// once the piece is free again, where every tap of the button did nothing after the refusal.
    /// </summary>
    [Journey("smithy-sacrifice-refused")]
    public void A_refused_sacrifice_leaves_the_button_to_sacrifice_again()
    {
        using var game = SmithySteps.WithHelmet(tier: 5, twins: 1);
        var offered = game.Helmets[1].Id;
        void Lock(bool locked) => game.Account.Edit(account => account.Get<Inventory>().Pieces.Find(piece => piece.Id == offered)!.IsLocked = locked);
        game.OpenSmithy();
        game.TapAndSettle("Upgrade_WithItems");
        game.Tap($"Sacrifice{offered}");
        Lock(true);
        game.Tap("Upgrade_Sacrifice");
        game.WaitFor("Reason_Armoury_PieceLocked");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");

        Lock(false);
        game.TapAndSettle("Upgrade_Sacrifice");
        Assert.Single(game.Helmets);
        Assert.True(game.Helmets[0].Level > 1);
    }

    /// <summary>
    /// A spare helmet with a gem set in it is fed to the worn one: the gem stays with the player, loose, and the worn
    /// helmet's gem tab offers it at once, where it went missing until the tab's reading of the pieces had come (long
    /// play, the whole account held to the server's).
    /// </summary>
    [Journey("smithy-sacrifice-frees-its-gem")]
    public void A_sacrificed_pieces_gem_is_offered_loose()
    {
        var line = new TaskCompletionSource();
        using var game = SmithySteps.WithHelmet(tier: 5, twins: 1, (account, worn) =>
        {
            account.Grant(new Reward { Gem = 3 });
            account.Get<Inventory>().Pieces.First(piece => piece.Slot == PieceSlot.Helmet && piece != worn).Gem = account.Get<Inventory>().Gems[^1].Id;
        }, network: direct => new HeldReply(direct, "get_reforge", line.Task));
        var (spare, gem) = (game.Helmets[1].Id, game.Helmets[1].Gem);
        game.OpenSmithy();
        game.TapAndSettle("Upgrade_WithItems");
        game.Tap($"Sacrifice{spare}");
        game.TapAndSettle("Upgrade_Sacrifice");
        Assert.Single(game.Helmets);

        game.Tap("Upgrade_Gems");
        game.Wait(1);
        Assert.True(game.Sees($"Gem{gem}"), "The gem tab left out the gem of the helmet fed to it.");
        SlowLine.Release(line);
        game.Wait(1);
        Assert.True(game.Sees($"Gem{gem}"));
    }

    [Journey("smithy-fuse")]
    public void ThreePiecesBecomeOneOfANewRarityAndAForgeGemTakesItFurther()
    {
        using var game = SmithySteps.WithHelmet(tier: 3, twins: 3, (account, _) =>
            account.Grant(new Reward { Fragments = new() { Kind = 4, Count = 100 } }));
        var helmets = game.Helmets;
        game.OpenSmithy("Armory_Fuse");
        game.Tap("Upgrade_AddMaterial");
        game.AddMaterial($"Piece{helmets[1].Id}");
        Assert.False(game.CanTap("FuseNow"));
        game.AddMaterial($"Piece{helmets[2].Id}");
        game.Tap("Upgrade_Remove");
        game.Tap($"Smithy > Piece{helmets[3].Id}");
        game.Tap("Upgrade_Compare");
        game.TapAndSettle("Armory_AddToFuse");
        var promised = Forecast(game, bars: 2);

        TapWhileOffline(game, "FuseNow");
        game.WaitForGone("Smithy");
        game.Wait(1);
        game.Shot("fused");
        Assert.Equal([(helmets[0].Id, 4), (helmets[2].Id, 3)], game.Helmets.Select(piece => (piece.Id, piece.Tier)));
        Assert.Equal((Funds - 510, 4), (game.Account.Count(Goods.Mons), AppController.instance._Elements[(int)EquipType.Helmet].RarityID));
        Assert.False(game.Sees($"Piece{helmets[1].Id}"));
        Assert.Equal(promised, new long[] { game.Helmets[0].Defense, game.Helmets[0].Life });

        game.Tap("Armory_Fuse");
        game.Tap("Upgrade_AddMaterial");
        game.AddMaterial("ForgeGem");
        game.Tap("FuseNow");
        game.WaitUntil(() => !WebServiceController.instance.IsWaiting);
        Assert.True(PermanentCanvasController.instance.BlockScreen.ActiveSelf, "the chains break behind a blocked screen");
        game.WaitForGone("Smithy");
        Assert.False(PermanentCanvasController.instance.BlockScreen.ActiveSelf);
        Assert.Equal(5, game.Helmets[0].Tier);
    }

    [Journey("smithy-gem")]
    public void AGemIsSetAndEngravedWithTheLastMons()
    {
        using var game = SmithySteps.WithHelmet(tier: 4, prepare: (account, _) =>
        {
            account.Grant(new Reward { Gem = 3 });
            account.Spend(Goods.Mons, Funds - 22 - 28);
        });
        var gem = game.Account.Get<Inventory>().Gems[^1].Id;
        game.OpenSmithy();
        game.Tap("Upgrade_Gems");
        game.Tap($"Gem{gem}");
        TapWhileOffline(game, "Upgrade_SetGem");
        TapWhileOffline(game, "Engrave");
        game.TapAndSettle("Engrave");
        game.TapAndSettle("Engrave");
        Assert.Equal((gem, 3, 0), (game.Helmets[0].Gem, game.Account.Get<Inventory>().Gem(gem).Level, game.Account.Count(Goods.Mons)));
        Assert.Equal((3, 2), (Smithy.ActElement.GemEquipped.LVL, Sent(game, "engrave.php")));
    }

    /// <summary>
    /// The one loose gem is set into the helmet on the other device after this one signed in: the gem tab reads the gems and
    /// the pieces again at its opening, so it shows the helmet's socket filled and offers the gem no more.
    /// </summary>
    [Journey("smithy-gems-set-on-the-other-device")]
    public void A_gem_set_on_the_other_device_shows_set_when_the_gem_tab_opens()
    {
        using var first = SmithySteps.WithHelmet(tier: 4, prepare: (account, _) => account.Grant(new Reward { Gem = 3 }));
        var gem = first.Account.Get<Inventory>().Gems[^1].Id;
        using (var second = GameSession.SecondDevice(first))
        {
            second.OpenSmithy();
            second.Tap("Upgrade_Gems");
            second.Tap($"Gem{gem}");
            second.TapAndSettle("Upgrade_SetGem");
            second.WaitUntil(() => second.Helmets[0].Gem == gem);
        }

        first.World.Activate();
        first.OpenSmithy();
        first.Tap("Upgrade_Gems");
        first.WaitFor("Engrave");
        first.Shot("gem-set-elsewhere");
        Assert.False(first.Sees($"Gem{gem}"), "The gem tab offered the gem that the other device set.");
        Assert.Equal(gem, Smithy.ActElement.GemEquipped.ID);
    }

    /// <summary>
    /// The gem tab's reading of the pieces held up on the line while its one gem is set: coming after the setting, it marked
    /// the gem loose again from the pieces as it had read them, and every gem tab with a free socket offered the gem that the
    /// helmet holds, until the next reading (long play with faults).
    /// </summary>
    [Journey("smithy-gem-set-before-a-held-reading")]
    public void A_reading_held_up_past_a_gems_setting_leaves_the_gem_set()
    {
        var line = new TaskCompletionSource();
        using var game = SmithySteps.WithHelmet(tier: 4, prepare: (account, _) => account.Grant(new Reward { Gem = 3 }),
            network: direct => new HeldReply(direct, "get_reforge", line.Task));
        var gem = game.Account.Get<Inventory>().Gems[^1].Id;
        game.OpenSmithy();
        game.Tap("Upgrade_Gems");
        game.Tap($"Gem{gem}");
        game.Tap("Upgrade_SetGem");
        game.WaitFor("Engrave");
        Assert.Equal(gem, game.Helmets[0].Gem);

        SlowLine.Release(line);
        game.Wait(1);
        Assert.Equal(gem, Smithy.ActElement.GemEquipped.ID);
        Assert.DoesNotContain(AppController.instance.InventoryGems, held => held.ID == gem && !held.Equipped);
    }

    [Journey("smithy-gem-double-click")]
    public void ADoubleClickOnSetGemEngravesNothing()
    {
        using var game = SmithySteps.WithHelmet(tier: 4, prepare: (account, _) => account.Grant(new Reward { Gem = 3 }));
        var gem = game.Account.Get<Inventory>().Gems[^1].Id;
        var mons = game.Account.Count(Goods.Mons);
        game.OpenSmithy();
        game.Tap("Upgrade_Gems");
        game.Tap($"Gem{gem}");
        var setGem = Driver.MiddleOf(game.Reach("Upgrade_SetGem"));
        game.TapAt(setGem);
        game.WaitFor("Engrave");
        game.TapAt(setGem);
        game.Wait(SecondClick.Seconds);
        Assert.Equal((gem, 1, mons), (game.Helmets[0].Gem, game.Account.Get<Inventory>().Gem(gem).Level, game.Account.Count(Goods.Mons)));
        Assert.Equal(0, Sent(game, "engrave.php"));
        game.TapAndSettle("Engrave");
        Assert.Equal(2, game.Account.Get<Inventory>().Gem(gem).Level);
    }

    [Journey("smithy-offline")]
    public void PreviewsAndAPourSurviveALostLine()
    {
        using var game = SmithySteps.WithHelmet(tier: 2);
        game.OpenArmory();
        game.OpenSlot(EquipType.Helmet);
        TapWhileOffline(game, "Armory_Fuse");
        TapWhileOffline(game, "Upgrade_Improve");
        game.Backend.DropsReply = _ => true;
        game.Hold("Pour", 1);
        var essence = Login.essence;
        game.WaitFor("Connection_Retry");
        game.Backend.DropsReply = _ => false;
        game.TapAndSettle("Connection_Retry");
        Assert.Equal(essence, game.Account.Count(Goods.Essence), tolerance: 1);

        game.Hold("Pour", 1);
        var level = Smithy.ActElement._LVL;
        game.TapAndSettle("Back");
        Assert.Equal(level, game.Helmets[0].Level);
        Assert.True(game.CanTap("CloseList"));
    }

    /// <summary>
    /// The essence spent meanwhile on another device: the pour is refused with its reason, and the smithy shows the piece
    /// and the essence as the server holds them, its waiting mark gone, where the piece kept the levels that were never
    /// paid, the header the essence poured into them, and the mark stood on the button for good.
    /// </summary>
    [Journey("smithy-pour-refused")]
    public void A_refused_pour_shows_the_piece_and_the_essence_as_the_server_holds_them()
    {
        using var game = SmithySteps.WithHelmet(tier: 2);
        game.OpenSmithy();
        var level = game.Helmets[0].Level;
        game.Account.Edit(account => account.Spend(Goods.Essence, account.Count(Goods.Essence)));
        game.Hold("Pour", 1);
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.Wait(1);
        Assert.False(game.Sees("Upgrade_Sending"), "the pour's waiting mark stays after its refusal");
        Assert.Equal((level, 0d), (Smithy.ActElement._LVL, Login.essence));
        Assert.Equal(level, game.Helmets[0].Level);
    }

    /// <summary>
    /// A spare helmet is put on, and while the armory's list slides away another spare is taken to the smithy, whose preview
    /// is slow to come back. The list's own end must not take down the smith's wait: the player stays in the smithy until
    /// the preview has come. He left it, broke the piece down, and the preview's next try brought a refusal out of nowhere.
    /// </summary>
    [Journey("smithy-preview-outwaits-the-armory")]
    public void TheSmithsWaitForAPreviewOutlastsTheArmorysList()
    {
        var (equips, previews) = (default(ReplyLine)!, default(ReplyLine)!);
        using var game = SmithySteps.WithHelmet(tier: 2, twins: 2, network: direct =>
            previews = new ReplyLine(equips = new ReplyLine(direct, "equip.php"), "preview_improve"));
        var (spare, other) = (game.Helmets[1], game.Helmets[2]);
        game.OpenArmory();
        game.OpenSlot(EquipType.Helmet);
        var cell = game.WaitFor($"Piece{spare.Id}");
        game.TapPiece(other);
        (equips.IsHolding, previews.IsHolding) = (true, true);
        game.TapAt(Driver.MiddleOf(game.WaitFor("ItemPopup > Armory_Equip")));
        game.WaitUntil(() => equips.Held == 1);
        equips.IsHolding = false;
        equips.LetGo(newest: false);
        game.WaitUntil(() =>
        {
            game.TapAt(Driver.MiddleOf(cell));
            return game.CanTap("PieceCard > Armory_Improve");
        });
        game.TapAt(Driver.MiddleOf(game.WaitFor("PieceCard > Armory_Improve")));
        game.WaitUntil(() => previews.Held == 1);
        previews.IsHolding = false;

        game.Tap("Smithy > Back", seconds: WebServiceController.TimeoutSeconds + 5);
        game.Tap("PieceCard > Armory_Sell");
        game.TapAndSettle("Tavern_Break_YES");
        game.Wait(WebServiceController.TimeoutSeconds + 1);
        Assert.False(game.Sees("RefusalPopup"), "a refusal of the preview of a piece broken down while it was on its way");
        Assert.DoesNotContain(game.Account.Get<Inventory>().Pieces, piece => piece.Id == spare.Id);
    }

    /// <summary>What the first bars of a preview promise: each stat's value now and its gain.</summary>
    private static long[] Forecast(GameSession game, int bars) =>
    [
        .. game.Shown.OfType<ForecastBar>().Take(bars).Select(bar =>
        {
            var figures = Figures(bar);
            return long.Parse(figures[0], null) + long.Parse(figures[1], null);
        }),
    ];

    /// <summary>The whole numbers that a bar shows: its value, then its gain if it promises one.</summary>
    private static List<string> Figures(ForecastBar bar) =>
        [.. bar.Descendants().OfType<Label>().Select(label => label.Text.Replace("+ ", "").Replace(Loc.Numbers.NumberGroupSeparator, "")).Where(text => text.All(char.IsAsciiDigit) && text != "")];

    private static int Sent(GameSession game, string endpoint) =>
        game.Backend.Requests.Count(request => Path.GetFileName(request.Endpoint) == endpoint);

    /// <summary>The request fails, which must cost nothing, and then goes through on a retry.</summary>
    private static void TapWhileOffline(GameSession game, string button)
    {
        static (int, double, double, double) Holdings() => (AppController.instance._Inventory.Count, Login.mons, Login.essence, Login.magatamas);
        var before = Holdings();
        game.Backend.DropsRequest = _ => true;
        game.Tap(button);
        game.WaitFor("Connection_Retry");
        Assert.Equal(before, Holdings());
        game.Backend.DropsRequest = _ => false;
        game.TapAndSettle("Connection_Retry");
    }

    /// <summary>
    /// A preview that the server turns down ends the smith's measuring: the player reads why and can go on, and the rows show
    /// the piece as it stands, where they kept the names of its stats over empty bars. The fuse tab's preview likewise.
    /// </summary>
    [Journey("smithy-preview-refused")]
    public void ARefusedPreviewEndsTheMeasuring()
    {
        var line = default(RefusedPreview)!;
        using var game = SmithySteps.WithHelmet(tier: 2, network: server => line = new RefusedPreview(server));
        var held = new long[] { game.Helmets[0].Defense, game.Helmets[0].Life };

        // A first opening's previews come, and are no reading of the next opening's.
        game.OpenSmithy();
        Assert.Equal(2, Forecast(game, bars: 2).Length);
        game.TapAndSettle("Upgrade_Fuse");
        game.Tap("Smithy > Back");
        line.IsRefusing = true;
        game.TapAndSettle("Armory_Improve");
        game.WaitFor("RefusalPopup");
        game.Tap("RefusalPopup > Back");
        game.Wait(0.5f);
        Assert.False(game.Sees("Upgrade_Connecting"), "the smith measures for ever after a refused preview");
        Assert.False(PermanentCanvasController.instance.BlockScreen.ActiveSelf);
        Assert.True(held.SequenceEqual(Values(game, bars: 2)), "The improve tab shows no stats of the piece after its preview was refused.");
        game.Shot("improve-refused");

        game.Tap("Upgrade_Fuse");
        game.WaitFor("RefusalPopup");
        game.Tap("RefusalPopup > Back");
        game.Wait(0.5f);
        Assert.True(held.SequenceEqual(Values(game, bars: 2)), "The fuse tab shows no stats of the piece after its preview was refused.");
    }

    /// <summary>The value that each of the first bars shows now, without its gain.</summary>
    private static long[] Values(GameSession game, int bars) =>
        [.. game.Shown.OfType<ForecastBar>().Take(bars).Select(bar => Figures(bar).Select(figure => long.Parse(figure, null)).DefaultIfEmpty(-1).First())];

    private sealed class RefusedPreview(HttpMessageHandler server) : DelegatingHandler(server)
    {
        public bool IsRefusing { get; set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            IsRefusing && (request.RequestUri!.AbsolutePath.EndsWith("preview_improve.php", StringComparison.Ordinal)
                || request.RequestUri.AbsolutePath.EndsWith("preview_fuse.php", StringComparison.Ordinal))
                ? Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.BadRequest) { Content = new StringContent("""{"error": "no such piece"}""") })
                : base.SendAsync(request, cancellationToken);
    }
}
