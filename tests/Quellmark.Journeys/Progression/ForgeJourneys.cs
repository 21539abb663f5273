/*
 * Plays the forge by taps and compares what ForgeController shows with what the server's account
 * holds and which requests reached the backend. A break runs from the tap on Break until its reply
 * has been handled, and OnceForge stays true meanwhile; waits of just over two seconds let the
 * timed part pass, so that only the reply is outstanding. Lost replies, lost requests and held
 * lines then stretch that gap to test what may happen inside it. Held, Fragments and Sent supply
 * the server's side of the comparisons.
 */
using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>Breaking pieces into fragments and fusing forge gems, against the real server.</summary>
public sealed class ForgeJourneys
{
    /// <summary>
    /// A fragment family's index, which serves in the name of its fuse button, as the place of its
    /// bar and as the argument of Fragments.
    /// </summary>
    private const int Common = 0;

    private static ForgeController Forge => CanvasLobbyController.instance.ForgeController;

    private static LoginModel Login => DataManager.instance.loginModel;

    [Journey("forge-break")]
    public void ThreePiecesBreakThroughALostReplyIntoWhatTheBarsPromised()
    {
        using var game = ForgeSteps.WithFragments(common: 0, magatamas: 0);
        game.OpenForge();
        var picked = game.ForgeCells.Take(3).ToList();
        var before = Held(game);
        Assert.True(ParticlesPlayer.instance!.IsPlaying("FireForge"));
        picked.ForEach(id => game.Tap($"ForgeController > Piece{id}"));
        // The fire burns where a chosen piece's stats stand: it rests while they show.
        Assert.False(ParticlesPlayer.instance!.IsPlaying("FireForge"));
        // The first tap drops the piece from the choice and the second adds it at the end, hence
        // the expected order of second, third, first.
        game.Tap($"ForgeController > Piece{picked[0]}");
        game.Tap($"ForgeController > Piece{picked[0]}");
        // TotalFragment is what is held and UpFragments what the chosen pieces would add; after
        // the break TotalFragment alone must equal this sum.
        var promised = Forge.ListBars.Select(bar => bar.Count.TotalFragment + bar.Count.UpFragments).ToList();
        Assert.Equal([picked[1], picked[2], picked[0]], Forge.ListEquipment);

        // The server breaks the pieces and only the answer is lost, so the retry names pieces that
        // are already gone and must still succeed without giving fragments twice.
        game.Backend.DropsReply = endpoint => endpoint == "break_forge.php";
        game.Tap("Break");
        game.WaitFor("Connection_Retry");
        game.Wait(2.1f);
        Assert.False(WebServiceController.instance.IsConecting());
        // No request is running while the retry prompt stands, yet the break is still open:
        // neither the elapsed time nor the lost reply may end it.
        Assert.True(Forge.OnceForge);
        game.Backend.DropsReply = _ => false;
        game.TapAndSettle("Connection_Retry");
        game.Wait(2.5f);

        var inventory = game.Account.Get<Server.Inventory>();
        Assert.DoesNotContain(inventory.Pieces, piece => picked.Contains(piece.Id));
        Assert.Equal(promised, Held(game));
        Assert.Equal(promised, Forge.ListBars.Select(bar => bar.Count.TotalFragment));
        // Without this, a break that gave nothing would pass the comparisons above.
        Assert.NotEqual(before, promised);
        Assert.False(Forge.OnceForge || picked.Exists(id => game.Sees($"Piece{id}")));
    }

    /// <summary>
    /// A break refused for a piece locked meanwhile on another device says why, and the forge shows what the server holds:
    /// the bars at the fragments held, the pieces still there to choose, and a break that goes once the piece is free, where
    /// the bars kept the fragments never given and the button did nothing until the forge was opened again.
    /// </summary>
    [Journey("forge-break-refused")]
    public void A_refused_break_leaves_the_bars_at_what_is_held_and_the_next_break_goes()
    {
        using var game = ForgeSteps.WithFragments(common: 0, magatamas: 0);
        game.OpenForge();
        var picked = game.ForgeCells[0];
        var before = Held(game);
        // Edits the server's account directly, so the client is not told and still offers the
        // piece as free.
        void Lock(bool locked) => game.Account.Edit(account => account.Get<Server.Inventory>().Piece(picked).IsLocked = locked);
        game.Tap($"ForgeController > Piece{picked}");
        Lock(true);
        game.Tap("Break");
        game.WaitFor("Reason_Armoury_PieceLocked");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.Wait(2.5f);
        // The sum equals the old holdings only if the refused gain has left both parts of each
        // bar.
        Assert.Equal(before, Forge.ListBars.Select(bar => bar.Count.TotalFragment + bar.Count.UpFragments));

        Lock(false);
        game.Tap($"ForgeController > Piece{picked}");
        game.Tap("Break");
        game.WaitUntil(() => !game.Account.Get<Server.Inventory>().Pieces.Exists(held => held.Id == picked));
    }

    /// <summary>The forge breaks nothing while an unlock is on its way: the server would turn the piece down as locked.</summary>
    [Fact]
    public void APieceUnlockedInTheArmouryIsBrokenOnceTheServerHasTheUnlock()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenForge();
        var piece = game.Account.Get<Server.Inventory>().Piece(game.ForgeCells[0]);
        game.OpenArmory();
        ToggleLock(game, piece, "Lock");
        game.TapAndSettle("Footer > Home");
        // The restart below signs in afresh, so the server must hold the lock by then or there
        // would be nothing to unlock.
        game.WaitUntil(() => game.Account.Get<Server.Inventory>().Piece(piece.Id).IsLocked);

        var line = new TaskCompletionSource();
        // Requests matching "favorite" wait until the line is released, which keeps the unlock on
        // its way while the forge is tried.
        game.Network = direct => new SlowLine(direct, "favorite", line.Task);
        game.RestartInLobby().OpenArmory();
        ToggleLock(game, piece, "Unlock");
        game.OpenForge();
        game.Tap($"ForgeController > Piece{piece.Id}");
        game.Tap("Break");
        game.Wait(1);
        // The server still holds the piece as locked, so a break sent by that tap would have
        // brought up the refusal.
        Assert.False(game.Sees("RefusalPopup"));

        SlowLine.Release(line);
        // Gives the released unlock time to reach the server before Break is tapped again.
        game.Wait(0.5f);
        game.Tap("Break");
        game.WaitUntil(() => !game.Account.Get<Server.Inventory>().Pieces.Exists(held => held.Id == piece.Id));
    }

    /// <summary>
    /// Turns the server's slot into the client's EquipType by name, so both enums must spell their
    /// slots alike; a name unknown to EquipType throws.
    /// </summary>
    private static void ToggleLock(GameSession game, Server.Piece piece, string button)
    {
        game.OpenSlot(Enum.Parse<EquipType>($"{piece.Slot}"));
        game.TapPiece(piece);
        game.Tap(button);
    }

    [Journey("forge-compare-while-breaking")]
    public void APieceOnItsWayToBeBrokenCannotBeCompared()
    {
        var line = new TaskCompletionSource();
        // The session is signed in but not started, so the slow line is in place before the game
        // makes its way to the lobby.
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = direct => new SlowLine(direct, "break_forge", line.Task);
        game.Start().WaitForScene(GameScenes.Lobby);
        game.OpenForge();
        game.Tap($"ForgeController > Piece{game.ForgeCells[0]}");
        Assert.True(game.Sees("Compare"));

        game.Tap("Break");
        game.Wait(2.1f);
        Assert.False(game.Sees("Compare"));
        // Called directly because the button has gone: the count of zero requests below then
        // covers the method itself, not just the hidden button.
        Forge.CompareElement();
        SlowLine.Release(line);
        game.Wait(2.5f);
        Assert.Equal(0, Sent(game, "compare_equipment.php"));
        Assert.False(Forge.OnceForge);
    }

    [Journey("forge-hidden-break")]
    public void ABreakCutShortByLeavingDoesNotEndTheNextBeforeItsReply()
    {
        using var game = ForgeSteps.WithFragments(common: 0, magatamas: 0);
        game.OpenForge();
        var (first, second) = (game.ForgeCells[0], game.ForgeCells[1]);
        game.Tap($"ForgeController > Piece{first}");
        game.Tap("Break");
        // Short enough that the first break is still running when the tab changes.
        game.Wait(0.5f);

        // A tutorial may lead to another tab while the input is blocked.
        FooterController.instance.LeadTo(FooterController.HomeTab);
        game.Wait(2);
        game.OpenForge();
        game.Tap($"ForgeController > Piece{second}");
        // Here the request itself is lost, so the server has not touched the second piece until
        // the retry.
        game.Backend.DropsRequest = endpoint => endpoint == "break_forge.php";
        game.Tap("Break");
        game.Wait(2.1f);
        // More than two seconds after the second tap, anything left over from the first break
        // would have cleared the flag or emptied the list by now.
        Assert.True(Forge.OnceForge);
        Assert.Equal([second], Forge.ListEquipment);

        game.WaitFor("Connection_Retry");
        game.Backend.DropsRequest = _ => false;
        game.TapAndSettle("Connection_Retry");
        game.Wait(0.5f);
        Assert.False(Forge.OnceForge || game.Sees($"Piece{second}"));
        Assert.DoesNotContain(game.Account.Get<Server.Inventory>().Pieces, piece => piece.Id == first || piece.Id == second);
        // One request for each piece: the dropped attempt never reached the backend and is not
        // counted, while its retry is.
        Assert.Equal(2, Sent(game, "break_forge.php"));
    }

    [Journey("forge-tutorial")]
    public void TheFirstVisitTellsOfTheForgeAndTheFirstBreakEndsItsTutorial()
    {
        // The tutorial has to be pending in the account before the lobby starts, or the visit
        // would have nothing to tell.
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<Tutorials>().Pending.Add((int)DueTutorial.Catalyze));
        game.OpenForge();
        game.ReadDialogue();
        game.Tap($"ForgeController > Piece{game.ForgeCells[0]}");
        game.Tap("Break");
        game.Wait(2.5f);
        Assert.DoesNotContain((int)DueTutorial.Catalyze, game.Account.Get<Tutorials>().Pending);
        // The end of the tutorial is kept in two places, the account's pending list and the local
        // preferences.
        Assert.True(Prefs.HasKey("ForgeTutorial") && Prefs.HasKey("Forge"));
    }

    [Journey("forge-fuse")]
    public void GemsFuseOnlyWithFragmentsEnoughAndADoubleTapFusesOnce()
    {
        // Exactly enough for one fuse: 300 fragments of family 0 and 20 magatamas become 100
        // fragments of family 1, leaving 0 of both.
        using var game = ForgeSteps.WithFragments(common: 300, magatamas: 20);
        game.OpenForge();
        // Family 1 is short of fragments, so its popup opens but FuseGem only warns and sends
        // nothing.
        game.Tap("Fuse1");
        game.Tap("FuseGem");
        game.WaitFor("GemFuse_Warning");
        Assert.Equal(0, Sent(game, "fuse_gem_forge.php"));
        game.Tap("FuseGemForge > Close");

        game.Tap($"Fuse{Common}");
        // Both taps go to one remembered point, whatever the first has done to the button.
        var fuse = Driver.MiddleOf(game.Reach("FuseGem"));
        game.TapAt(fuse);
        game.TapAt(fuse);
        game.Wait(1);
        Assert.Equal(1, Sent(game, "fuse_gem_forge.php"));
        Assert.Equal((0L, 100L, 0L), (Fragments(game, 0), Fragments(game, 1), game.Account.Count(Goods.Magatamas)));
        Assert.Equal((0, 100), (Forge.ListBars[0].Count.TotalFragment, Forge.ListBars[1].Count.TotalFragment));
    }

    /// <summary>
    /// The gems fused on the other device after this one signed in with their fragments: the forge reads the fragments again
    /// at its opening, so its bars and its ready fuse show what the server holds, not what the sign-in told.
    /// </summary>
    [Journey("forge-fragments-read-at-opening")]
    public void Fragments_spent_on_the_other_device_show_when_the_forge_opens()
    {
        using var first = ForgeSteps.WithFragments(common: 300, magatamas: 20);
        using (var second = GameSession.SecondDevice(first))
        {
            second.OpenForge();
            second.Tap($"Fuse{Common}");
            second.TapAndSettle("FuseGem");
            // The server must have taken the fuse before the first device looks, or its old count
            // of 300 would still be right.
            second.WaitUntil(() => Fragments(second, Common) == 0);
        }

        // Forge is reached through a static instance, so the first session's world must be the
        // active one again before it is read.
        first.World.Activate();
        first.OpenForge();
        first.Wait(1);
        Assert.Equal((0, 100), (Forge.ListBars[0].Count.TotalFragment, Forge.ListBars[1].Count.TotalFragment));
        Assert.False(first.Sees("GemFuse_Ready"), "The forge offered a fuse of the fragments that the other device spent.");
    }

    [Journey("forge-fuse-poor")]
    public void AFuseShortOfMagatamasSendsNothing()
    {
        // One magatama below the 20 that a fuse costs, with fragments enough, so only the
        // magatamas can stop it.
        using var game = ForgeSteps.WithFragments(common: 300, magatamas: 19);
        game.OpenForge();
        game.Tap($"Fuse{Common}");
        game.TapAndSettle("FuseGem");
        game.Tap("WarnBuyPopup > Close");
        Assert.Equal((0, 300L, 19L), (Sent(game, "fuse_gem_forge.php"), Fragments(game, 0), game.Account.Count(Goods.Magatamas)));
    }

    /// <summary>
    /// A filter that hides every piece says so, and how to show the others, where the forge said it held no piece at all
    /// beside a full armoury; cleared, the pieces come back without the words.
    /// </summary>
    [Journey("forge-filter-holds-none")]
    public void A_filter_that_hides_every_piece_says_so_and_how_to_clear_it()
    {
        var divine = RarityTiers.FamilyNamed("Divine");
        // With the account's Divine pieces removed before the start, filtering by Divine is
        // certain to match nothing.
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
            account.Get<Server.Inventory>().Pieces.RemoveAll(piece => RarityTiers.FamilyOf(piece.Tier) == divine));
        game.OpenForge();
        var listed = game.ForgeCells;
        // Pieces of other rarities must be listed at first, or the empty list would prove nothing
        // about the filter.
        Assert.NotEmpty(listed);
        Assert.False(game.Sees("NothingListed"));

        FilterRarity(game);
        Assert.Equal(Loc.Text("Smithy_FilterHoldsNone"), ((Label)game.WaitFor("NothingListed")).PlainText);
        game.Shot("filter-holds-none");

        FilterRarity(game);
        game.WaitFor($"Piece{listed[0]}");
        Assert.False(game.Sees("NothingListed"), "the words of an empty list stood over the listed pieces");

        // Tapping ShowDivine toggles it, so the first call sets the filter and the second clears
        // it.
        static void FilterRarity(GameSession game)
        {
            game.TapAndSettle("FilterRarity");
            game.Tap("ShowDivine");
            game.TapAndSettle("Close");
        }
    }

    /// <summary>
    /// Families 0 to 5 in the order of Forge.ListBars, so the two lists can be compared bar by bar;
    /// the cast matches the bars' int counts.
    /// </summary>
    private static List<int> Held(GameSession game) =>
        [.. Enumerable.Range(0, 6).Select(family => (int)Fragments(game, family))];

    /// <summary>
    /// The account files a family's fragments under the first tier of that family, not under the
    /// family's index.
    /// </summary>
    private static long Fragments(GameSession game, int family) => game.Account.Count(Goods.Fragments, RarityTiers.FirstTierOf(family));

    /// <summary>
    /// Matches the file name alone, whatever path precedes it, and counts from the start of the
    /// session, so a retry that arrives adds one.
    /// </summary>
    private static int Sent(GameSession game, string endpoint) =>
        game.Backend.Requests.Count(request => Path.GetFileName(request.Endpoint) == endpoint);
}
