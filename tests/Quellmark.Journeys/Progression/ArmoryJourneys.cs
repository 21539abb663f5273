/*
 * Plays the armoury screen as a player would and checks what it shows against the account that the
 * server holds. The constructor grants a sword and three helmets, starts the game and leaves it in
 * the armoury, so a test begins by opening a slot or the presets. Screen values are read by widget
 * name through Figure, server values through Stored and Essence. The failure tests put a handler
 * on the session's network, or have the backend drop requests or replies, then look at what the
 * device kept and what the server got. Two of the preset tests run a session of their own beside
 * the shared one.
 */
using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>Wearing, selling, locking and remembering gear.</summary>
public sealed class ArmoryJourneys : IDisposable
{
    private readonly GameSession _game;
    private readonly Piece _sword;
    /// <summary>
    /// Tests pick these by index, so their order matters: the sell test locks the first and sells
    /// the other two, and the filter test expects the first to be listed as rare.
    /// </summary>
    private readonly Piece[] _helmets;

    public ArmoryJourneys()
    {
        // The session is assigned first because Grant works through it, and the pieces are granted
        // before the game starts, so that the client finds them in the account when it loads.
        _game = GameSession.SignedIn(Prepared.EndOfActOne);
        (_sword, _helmets) = (Grant(70, tier: 7), [Grant(71, tier: 4), Grant(61, tier: 12), Grant(51, tier: 20)]);
        _game.Start().WaitForScene(GameScenes.Lobby).OpenArmory();
    }

    /// <summary>
    /// Asks the account again at each use, so an assertion after a tap sees the server's state of
    /// that moment and not an earlier one.
    /// </summary>
    private Inventory Stored => _game.Account.Get<Inventory>();

    /// <summary>
    /// The sword's attachment group on the lobby avatar, read from the client's model: it follows a
    /// mere preview too, which the server knows nothing of. Null where the avatar carries nothing
    /// there.
    /// </summary>
    private static string? Blade => CanvasLobbyController.instance._main_model.Equipment.Avatar.AttachmentOn("sword")?.Group;

    private long Essence => _game.Account.Count(Goods.Essence);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Follows a sword from preview to blow: a tap shows it on the avatar, closing the slot takes
    /// it off again, and only equipping reaches the server, adds the promised power and hits harder
    /// in a fight.
    /// </summary>
    [Journey("armory-equip")]
    public void APieceIsSeenOnTheSamuraiInHisPowerAndInHisNextBlow()
    {
        // Both are read before the slot opens, as the values that the preview must give back and
        // the equipping must change.
        var (power, blade) = (Figure("HeroPower"), Blade);
        _game.OpenSlot(EquipType.Weapon);
        _game.TapPiece(_sword);
        var previewed = Blade;
        _game.CloseSlot();
        Assert.Equal(blade, Blade);

        _game.OpenSlot(EquipType.Weapon);
        _game.TapPiece(_sword);
        var promised = Figure("HeroPowerChange");
        _game.Tap("Compare");
        _game.Tap("Tier11");
        _game.TapAndSettle("CompareScreen > Armory_Equip");
        _game.Shot("equipped");

        // Without this the earlier check that closing restores the blade would prove nothing,
        // since a preview that changed nothing would pass it too.
        Assert.NotEqual(blade, previewed);
        Assert.Equal((_sword.Id, previewed), (Stored.Worn[PieceSlot.Weapon], Blade));
        Assert.Equal(power + promised, Figure("HeroPower"));

        // The first blow with the sword is measured against that of a separate lobby session. The
        // other must wound, but by at least one less: with a blow of 120 here, it must lie from 1
        // to 119.
        var blow = FirstBlow(_game);
        using var before = GameSession.InLobby();
        Assert.InRange(FirstBlow(before), 1, blow - 1);
    }

    [Journey("armory-sell")]
    public void ALockedPieceCannotBeSoldAndTheOthersPayWhatWasShown()
    {
        _game.OpenSlot(EquipType.Helmet);
        _game.TapPiece(_helmets[0]);
        _game.Tap("Lock");
        Assert.False(_game.CanTap("Armory_Sell"));
        // A long press on an unlocked piece starts the selection, as the next hold does; on the
        // locked one it must start nothing.
        _game.Hold($"Piece{_helmets[0].Id}", 1.2f);
        Assert.False(_game.Sees("Selection"));

        _game.Hold($"Piece{_helmets[1].Id}", 1.2f);
        // The locked helmet is tapped into the selection on purpose: the sale must pass it over,
        // so it alone is still listed afterwards.
        _game.TapPiece(_helmets[0]);
        _game.TapPiece(_helmets[2]);
        _game.Tap("Selection > Armory_Sell");
        // Reckoned before the yes, while the price is still on screen and the essence not yet
        // paid.
        var expected = Essence + Figure("SalePrice");
        _game.TapAndSettle("Tavern_Break_YES");

        Assert.Equal(expected, Essence);
        Assert.Equal([true, false, false], _helmets.Select(helmet => _game.Sees($"Piece{helmet.Id}")));
        Assert.True(Stored.Piece(_helmets[0].Id).IsLocked);
    }

    [Journey("armory-sale-prices")]
    public void EveryPiecesPreviewIsWhatTheServerPays()
    {
        // The fixed seed deals the same pieces and levels on each run, so a failing price can be
        // met again.
        var random = new Random(7);
        // The upper bounds of Next are exclusive: the bases run from 21 to 211 in steps of ten,
        // all ending in 1 as the constructor's helmets do, and the tiers from 1 to 20.
        var pieces = Enumerable.Range(0, 8).Select(_ => Grant((10 * random.Next(2, 22)) + 1, random.Next(1, 21))).ToList();
        // The levels are set straight in the account, from 1 up to and including the tier's
        // highest, hence the + 1. The client learns of them only by the restart that follows.
        _game.Account.Edit(account => pieces.ForEach(piece =>
            account.Get<Inventory>().Piece(piece.Id).Level = random.Next(1, account.World.Items.Tier(piece.Tier).MaxLevel + 1)));
        _game.RestartInLobby().OpenArmory();
        _game.OpenSlot(EquipType.Helmet);
        // Sells nothing, so the first piece is still there for the loop to sell.
        DoubleClickSell(pieces[0]);
        foreach (var piece in pieces)
        {
            _game.TapPiece(piece);
            _game.Tap("Armory_Sell");
            // Reckoned anew for each piece, because each sale before it has raised the essence.
            var expected = Essence + Figure("SalePrice");
            _game.TapAndSettle("Tavern_Break_YES");
            Assert.Equal(expected, Essence);
        }
    }

    /// <summary>
    /// A lock is held on the device until the list is left. This leaves it by the footer, by
    /// closing the slot while an earlier lock is under way, and by restarting with the slot still
    /// open.
    /// </summary>
    [Journey("armory-locks")]
    public void LocksOutliveASlowReplyALeftScreenAndAClosedWindow()
    {
        _game.OpenSlot(EquipType.Helmet);
        Lock(_helmets[0]);
        _game.TapAndSettle("Footer > Home");
        Assert.True(Stored.Piece(_helmets[0].Id).IsLocked);

        // The second lock is made while the first is on its way, and must survive that one's reply.
        var line = new TaskCompletionSource();
        // Set before the restart, so that the client started next sends its lock requests through
        // the held line.
        _game.Network = direct => new SlowLine(direct, "favorite", line.Task);
        _game.RestartInLobby().OpenArmory();
        _game.OpenSlot(EquipType.Helmet);
        Lock(_helmets[1]);
        _game.CloseSlot();
        _game.OpenSlot(EquipType.Helmet);
        Lock(_helmets[2]);
        SlowLine.Release(line);
        // The server having the first lock does not mean that the client has read the reply; the
        // half second after it lets that reply arrive and do its harm, if it would, to the second
        // lock.
        _game.WaitUntil(() => Stored.Piece(_helmets[1].Id).IsLocked);
        _game.Wait(0.5f);
        _game.TapPiece(_helmets[2]);
        Assert.False(_game.CanTap("Armory_Sell"));

        _game.Restart();
        Assert.True(Stored.Piece(_helmets[2].Id).IsLocked);
    }

    public enum WayOut
    {
        ClosedWindow,
        ConnectionPopupExit,
        SignOut,
        SceneChange,
    }

    /// <summary>A lock that the server never heard of is kept on the device and sent again, however the armoury was left.</summary>
    [Theory]
    [InlineData(WayOut.ClosedWindow)]
    [InlineData(WayOut.ConnectionPopupExit)]
    [InlineData(WayOut.SignOut)]
    [InlineData(WayOut.SceneChange)]
    public void ALockIsNeverLostOnTheWayToTheServer(WayOut way)
    {
        _game.OpenSlot(EquipType.Helmet);
        // A scene change loses no request: there the lock has only to be sent on the way out. In
        // the other cases the lock requests are dropped, so the lock can come through only from
        // what the device kept.
        _game.Backend.DropsRequest = endpoint => way != WayOut.SceneChange && endpoint.Contains("favorite", StringComparison.Ordinal);
        Lock(_helmets[0]);
        Leave(way);
        _game.Backend.DropsRequest = _ => false;
        _game.WaitForScene(GameScenes.Lobby);

        // The same account must be signed in again, or the checks on its stored pieces would say
        // nothing about the client on screen.
        Assert.Equal(_game.Account.Id, DataManager.instance.loginModel.id_user);
        _game.WaitUntil(() => Stored.Piece(_helmets[0].Id).IsLocked);
        _game.OpenArmory();
        _game.OpenSlot(EquipType.Helmet);
        _game.TapPiece(_helmets[0]);
        Assert.False(_game.CanTap("Armory_Sell"));
    }

    /// <summary>A batch that the server turns down leaves its list as it was: the screen takes the lock back and keeps nothing.</summary>
    [Fact]
    public void ALockTheServerTurnsDownIsTakenBackAndNotSentAgain()
    {
        _game.OpenSlot(EquipType.Helmet);
        // Removed on the server alone, so the client still lists the helmet and sends a lock that
        // must be refused.
        _game.Account.Edit(account => account.Get<Inventory>().Pieces.RemoveAll(piece => piece.Id == _helmets[0].Id));
        Lock(_helmets[0]);
        _game.CloseSlot();
        _game.Tap("RefusalBack");
        _game.OpenSlot(EquipType.Helmet);
        _game.TapPiece(_helmets[0]);
        Assert.True(_game.CanTap("Armory_Sell"));

        // The number of requests so far; skipping that many leaves only those made by the
        // restarted client, which gets a second to send the lock again if it had kept it.
        var asked = _game.Backend.Requests.Count;
        _game.RestartInLobby().Wait(1);
        Assert.DoesNotContain(_game.Backend.Requests.Skip(asked), request => request.Endpoint.Contains("favorite", StringComparison.Ordinal));
    }

    /// <summary>
    /// A piece locked and unlocked again in one visit goes in the batch as unlocked, though the server never had it locked:
    /// the batch refused for another piece, sold meanwhile on another device, leaves it as the server has it.
    /// </summary>
    [Fact]
    public void APieceLockedAndUnlockedInARefusedBatchStaysAsTheServerHasIt()
    {
        _game.OpenSlot(EquipType.Helmet);
        _game.Account.Edit(account => account.Get<Inventory>().Pieces.RemoveAll(piece => piece.Id == _helmets[1].Id));
        Lock(_helmets[0]);
        _game.TapPiece(_helmets[0]);
        _game.Tap("Unlock");
        // This helmet is gone from the server, so its lock makes the whole batch fail, the first
        // helmet's unlocking with it.
        Lock(_helmets[1]);
        _game.CloseSlot();
        _game.Tap("RefusalBack");

        Assert.False(DataManager.instance.IsLocked(_helmets[0].Id), "A refused batch locked a piece that the server never had locked.");
        _game.OpenSlot(EquipType.Helmet);
        _game.TapPiece(_helmets[0]);
        Assert.True(_game.CanTap("Armory_Sell"));
    }

    /// <summary>
    /// Leaves the armoury with a lock still unsent and brings the player back towards the lobby,
    /// where the caller waits for him.
    /// </summary>
    private void Leave(WayOut way)
    {
        switch (way)
        {
            case WayOut.ClosedWindow:
                _game.Restart();
                break;
            case WayOut.ConnectionPopupExit:
                // Closing the slot sends the lock; its dropped request brings up the connection
                // popup, whose exit is then taken.
                _game.CloseSlot();
                _game.WaitFor("Connection_Text");
                _game.Tap("Connection_Exit");
                break;
            case WayOut.SignOut:
                SettingsController.Logout();
                _game.WaitUntil(() => _game.Scene == GameScenes.Login && !_game.IsLoading);
                // Lifted before signing in again, so that the kept lock can get through from this
                // sign-in on.
                _game.Backend.DropsRequest = _ => false;
                _game.Tap("GuestButton");
                _game.Answer("Ronin");
                break;
            case WayOut.SceneChange:
                PermanentCanvasController.instance.LoadLobbyScene();
                break;
        }
    }

    /// <summary>
    /// Locking the first helmet, then the second, then unlocking and relocking the first must send
    /// second, first: the list goes from [0] to [0, 1], to [1], to [1, 0].
    /// </summary>
    [Fact]
    public void ALockChangedBackAndForthIsSentWhereItsLastChangePutIt()
    {
        var sent = new List<string>();
        _game.Network = direct => new Recorder(direct, "favorite", sent);
        _game.RestartInLobby().OpenArmory();
        _game.OpenSlot(EquipType.Helmet);
        Lock(_helmets[0]);
        Lock(_helmets[1]);
        _game.TapPiece(_helmets[0]);
        _game.Tap("Unlock");
        _game.Tap("Lock");
        _game.CloseSlot();
        _game.WaitUntil(() => sent.Count > 0);

        Assert.Contains($"\"id_equipment_to_add_list\":[{_helmets[1].Id},{_helmets[0].Id}]", sent[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// Notes the body of each request whose path contains the endpoint, then passes the request on
    /// unchanged.
    /// </summary>
    private sealed class Recorder(HttpMessageHandler server, string endpoint, List<string> bodies) : DelegatingHandler(server)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (request.RequestUri!.AbsolutePath.Contains(endpoint, StringComparison.Ordinal))
            {
                // Requests may overlap, and a List cannot take two adds at once. C# allows no
                // await inside a lock, hence the blocking Result. Reading buffers the content, so
                // it can still be sent afterwards.
                lock (bodies)
                {
                    // Undoes the percent escapes of the posted form, so that a test can look for
                    // the plain JSON text.
                    bodies.Add(Uri.UnescapeDataString(request.Content!.ReadAsStringAsync(cancellationToken).Result));
                }
            }

            return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        }
    }

    [Journey("armory-presets")]
    public void APresetIsWornAgainAfterARestart()
    {
        var first = Stored.Worn;
        // An underscore typed in a preset's name is shown as a space, so this one is looked for as
        // "Old faithful" and "Duel_2" further down as "Duel 2".
        _game.SavePreset(1, "Old_faithful");
        _game.Equip(_sword);
        _game.Tap("Footer > Home");
        _game.TapAndSettle("Armory_LeaveUnsaved");

        _game.RestartInLobby().OpenArmory();
        Assert.True(_game.Sees("Old faithful"));
        // The sword is still worn unsaved, so turning to another preset asks first; discarding
        // must put the earlier gear back on the server too.
        PressPreset(2);
        _game.TapAndSettle("Armory_Discard");
        Assert.Equal(first, Stored.Worn);
        _game.SavePreset(2, "Duel");

        // A rename starts from the old name and keeps the stored form whole.
        _game.Tap("RenamePreset");
        Assert.Equal("Duel", _game.Shown.OfType<TextInput>().Single().Text);
        _game.Type("Duel_2");
        _game.TapAndSettle("Armory_Save");
        Assert.True(_game.Sees("Duel 2"));

        // Saving under a new name goes to the selected preset, also when none has been pressed since the start.
        _game.RestartInLobby().OpenArmory();
        _game.Equip(_helmets[0]);
        // Pressed only to raise the question about the unsaved helmet. Saving under a new name
        // must then write to the second preset, selected before the restart, and leave the first
        // as it was; the last presses of the test check both.
        PressPreset(1);
        _game.Tap("Armory_SaveAs");
        _game.Type("Duels");
        _game.TapAndSettle("Armory_Save");
        Assert.True(_game.Sees("Duels"));

        _game.RestartInLobby().OpenArmory();
        PressPreset(1);
        _game.WaitUntil(() => Stored.Worn[PieceSlot.Helmet] == first[PieceSlot.Helmet]);
        // The server already wears the first preset here; the pause lets the client settle before
        // the next press.
        _game.Wait(0.5f);
        PressPreset(2);
        _game.WaitUntil(() => Stored.Worn[PieceSlot.Helmet] == _helmets[0].Id);
    }

    /// <summary>
    /// The preset bar names what it holds: none chosen yet, each empty preset as empty, and a stored one by its name after a
    /// restart. Each empty one read "...", as of a name still to come.
    /// </summary>
    [Journey("armory-presets-read-empty")]
    public void EmptyPresetsReadAsEmptyAndStoredOnesByTheirNames()
    {
        Assert.True(_game.Sees("Presets > Armory_PresetNone"), "The preset bar does not say that none is chosen.");
        _game.Tap("Presets");
        Assert.All(Enumerable.Range(1, GearPreset.Count), number => Assert.True(_game.Sees($"Preset{number} > Armory_PresetEmpty"), $"Preset {number} is not empty"));
        _game.Tap("Close");

        _game.SavePreset(2, "Plain");
        _game.RestartInLobby().OpenArmory();
        _game.Tap("Presets");
        Assert.True(_game.Sees("Preset2 > Plain"), "The stored preset is not named.");
        Assert.True(_game.Sees("Preset1 > Armory_PresetEmpty") && _game.Sees("Preset3 > Armory_PresetEmpty"));
    }

    /// <summary>
    /// Each step that sends something loses its reply once and is retried. As the server acts on
    /// both attempts, repeating must change nothing more, and at the end device and server must
    /// agree.
    /// </summary>
    [Journey("armory-line-cut")]
    public void AFailedRequestLosesNothingAndARetryFinishesIt()
    {
        _game.SavePreset(1, "Old");
        _game.OpenSlot(EquipType.Helmet);
        _game.TapPiece(_helmets[0]);
        TapOnCutLine("Compare");
        _game.Tap("CompareScreen > Close");
        TapOnCutLine("ItemPopup > Armory_Equip");

        _game.OpenSlot(EquipType.Helmet);
        _game.TapPiece(_helmets[1]);
        _game.Tap("Armory_Sell");
        var expected = Essence + Figure("SalePrice");
        TapOnCutLine("Tavern_Break_YES");
        // The sale reached the server twice, yet must be paid once.
        Assert.Equal(expected, Essence);

        Lock(_helmets[2]);
        TapOnCutLine("CloseList");
        _game.OpenSlot(EquipType.Helmet);
        TapOnCutLine("Armory_Unequip");
        PressPreset(2);
        TapOnCutLine("Armory_Discard");

        // Compares the ids in their order, while the worn pieces below are sorted first, since the
        // two sides may hold them in different orders.
        Assert.Equal(Stored.Pieces.Select(piece => (double)piece.Id), AppController.instance._Inventory.Select(piece => piece.ID));
        Assert.Equal(Stored.Worn.Values.Order(), AppController.instance._Elements.Select(piece => (long)piece.ID).Order());
        // Nothing may be left unsaved by now: a question on the way out would keep the armoury,
        // and its helmet slot, on screen.
        _game.TapAndSettle("Footer > Home");
        Assert.False(_game.Sees("HelmetSlot"));
    }

    /// <summary>
    /// A preset whose sending the server refuses leaves the samurai in what the server holds worn, under the preset that
    /// stood for it, and the presets answer again: the refused preset stayed worn on the device alone, its buttons dead.
    /// </summary>
    [Journey("armory-preset-refused")]
    public void ARefusedPresetPutsBackWhatTheServerHoldsWorn()
    {
        using var game = GameSession.SignedIn(Prepared.EndOfActOne);
        var sword = game.Account.Grant(new Reward { Piece = new PieceOrder { Base = 70, Tier = 7 } }).Pieces[0];
        // Filled only when the game starts and builds its network, so it can be used from then on.
        // It refuses nothing at first, so that the presets can be set up.
        var line = default(RefusingLine)!;
        game.Network = direct => line = new RefusingLine(direct, "equip_all.php") { IsRefusing = false };
        game.Start().WaitForScene(GameScenes.Lobby).OpenArmory();
        Inventory Stored() => game.Account.Get<Inventory>();
        var plain = Stored().Pieces.Single(piece => piece.Id == Stored().Worn[PieceSlot.Weapon]);

        // The first preset comes to hold the sword, and the second, worn, the plain blade.
        game.SavePreset(1, "Duel");
        game.Equip(sword);
        // Turning to another preset with unsaved gear asks first, and saving there writes the gear
        // to the current preset without moving on. So the sword goes to the first preset, and the
        // same steps later put the plain blade in the second.
        PressPreset(game, 2);
        game.TapAndSettle("Armory_Save");
        game.SavePreset(2, "Plain");
        game.Equip(plain);
        PressPreset(game, 1);
        game.TapAndSettle("Armory_Save");

        line.IsRefusing = true;
        PressPreset(game, 1);
        game.WaitUntil(() => line.Refused == 1);
        game.TapAndSettle("RefusalPopup > Close");
        Assert.Equal(plain.Id, Stored().Worn[PieceSlot.Weapon]);
        Assert.Equal(Stored().Worn.Values.Order(), AppController.instance._Inventory.Where(piece => piece._Equipped).Select(piece => (long)piece.ID).Order());
        Assert.True(game.Sees("Plain"));

        // With the refusal lifted, the same press must work, which shows that the preset's button
        // still answers.
        line.IsRefusing = false;
        PressPreset(game, 1);
        game.WaitUntil(() => Stored().Worn[PieceSlot.Weapon] == sword.Id);
    }

    /// <summary>The question's yes lies where "Sell" was: a double click asks, and sells nothing yet.</summary>
    private void DoubleClickSell(Piece piece)
    {
        var essence = Essence;
        _game.TapPiece(piece);
        _game.TapAt(Driver.MiddleOf(_game.Reach("Armory_Sell")));
        _game.TapAt(Driver.MiddleOf(_game.Reach("Tavern_Break_YES")));
        // Gives a sale started by the second click time to show itself before the question and the
        // essence are checked.
        _game.Wait(SecondClick.Seconds);
        Assert.True(_game.Sees("SalePrice"), "A double click on Sell did not leave the question up.");
        Assert.Equal(essence, Essence);
        _game.Tap("Tavern_Break_NO");
    }

    /// <summary>
    /// Plays dungeon 9 until the current enemy has lost life and returns how much. The wound is the
    /// enemy's getVTGameplay less its _CRRHP, so 500 and 460 give 40; with no enemy there it is 0,
    /// and the run goes on.
    /// </summary>
    private static float FirstBlow(GameSession game)
    {
        static float Wound() =>
            CombatGameController.instance._currentEnemy is { Stats: var enemy } ? enemy.getVTGameplay() - enemy._CRRHP : 0;

        game.EnterDungeon(9);
        game.PlayRun(until: () => Wound() > 0);
        return Wound();
    }

    /// <summary>
    /// A filter that holds none of the slot's pieces says so, and how to see the others, where the list stood empty with
    /// no words; a filter that holds some lists them without it.
    /// </summary>
    [Journey("armory-filter-holds-none")]
    public void AFilterThatHoldsNoPieceSaysSo()
    {
        _game.OpenSlot(EquipType.Helmet);
        Assert.False(_game.Sees("NothingListed"));
        Filter("ShowDivine");
        Assert.Equal(Loc.Text("Armory_FilterHoldsNone"), ((Label)_game.WaitFor("NothingListed")).PlainText);
        _game.Shot("filter-holds-none");

        // The filter keeps its state between calls, so this tap on the first toggle switches it
        // off again while the second goes on.
        Filter("ShowDivine", "ShowRare");
        _game.WaitFor($"Piece{_helmets[0].Id}");
        Assert.False(_game.Sees("NothingListed"), "the words of an empty list stood over a listed piece");
    }

    private void Filter(params string[] toggles)
    {
        _game.TapAndSettle("Armory_Filter");
        Array.ForEach(toggles, toggle => _game.Tap(toggle));
        _game.TapAndSettle("Close");
    }

    /// <summary>
    /// Orders a single piece, so the first of the reward is the one granted. It goes to the
    /// server's account; a client already running needs a restart to list it.
    /// </summary>
    private Piece Grant(int baseId, int tier) => _game.Account.Grant(new Reward { Piece = new PieceOrder { Base = baseId, Tier = tier } }).Pieces[0];

    /// <summary>
    /// Reads a number off the screen, from an Amount's figure or from a plain label. Trailing
    /// spaces and question marks are cut, then a sign and thousands separators are allowed: "+85"
    /// gives 85, and "1,250 ?" gives 1250 where the comma parts thousands. A missing widget or
    /// other text throws.
    /// </summary>
    private long Figure(string name)
    {
        var widget = _game.Shown.First(widget => widget.Name == name);
        return long.Parse(((widget as Amount)?.Figure ?? (Label)widget).Text.TrimEnd(' ', '?'), System.Globalization.NumberStyles.AllowThousands | System.Globalization.NumberStyles.AllowLeadingSign, Loc.Numbers);
    }

    /// <summary>
    /// For a piece not yet locked, since a locked one offers "Unlock" instead. It changes the
    /// device only; the server hears of it when the list is left.
    /// </summary>
    private void Lock(Piece piece)
    {
        _game.TapPiece(piece);
        _game.Tap("Lock");
    }

    /// <summary>
    /// A pour into the worn demon answered while a preset's sending waits for its refusal: the refusal puts the worn demon
    /// back as the pour's answer left it, where it put back the record from before the pour, a level down.
    /// </summary>
    [Journey("armory-preset-refused-after-a-pour-answered")]
    public void A_refused_preset_puts_the_worn_demon_back_as_a_pour_answered_meanwhile_left_it()
    {
        const int Mizuchi = 201;
        var (pour, preset) = (new TaskCompletionSource(), new TaskCompletionSource());
        using var game = GameSession.SignedIn(Prepared.EndOfActOne, account =>
        {
            // Emptied first, so that the pour has exactly the 100 granted next to draw on.
            account.Spend(Goods.BlackEssence, account.Count(Goods.BlackEssence));
            account.Grant(new Reward { Demon = Mizuchi, BlackEssence = 100 });
            account.Get<DemonRoster>().Equipped = Mizuchi;
        });
        // Each of the two replies waits for its own task, so the test decides which of them the
        // client reads first.
        game.Network = direct => new LateReply(new LateReply(direct, "improve_oni.php", pour.Task), "equip_all.php", preset.Task);
        game.Start().WaitForScene(GameScenes.Lobby).OpenArmory();
        game.SavePreset(1, "Plain");
        game.SavePreset(2, "Spare");
        game.OpenAltar().Tap("Oni_Tab_List");
        game.Tap("Mizuchi");
        game.Hold("Improve", 0.5f);
        // The pour must have reached the server before the altar is left; its reply is still held
        // back.
        game.WaitUntil(() => game.Backend.Requests.Any(request => request.Endpoint.EndsWith("improve_oni.php", StringComparison.Ordinal)));
        game.Tap("Back");

        var line = game.Refuse("equip_all.php");
        game.TapAndSettle("Footer > Armory");
        PressPreset(game, 1);
        // The preset is refused by now, but the client has not heard. The pour's answer is let
        // through first, with a second to take effect, and only then the refusal: the other way
        // round, the case under test would not arise.
        game.WaitUntil(() => line.Refused == 1);
        SlowLine.Release(pour);
        game.Wait(1);
        SlowLine.Release(preset);
        game.TapAndSettle("RefusalPopup > Close");
        game.WaitFor("DemonSlot > Lv. 2");
        Assert.Equal(2, DataManager.instance.loginModel.oni_equipped.oni_level);
    }

    private void PressPreset(int number) => PressPreset(_game, number);

    /// <summary>
    /// Takes the session, for the tests that run one of their own. Presets are numbered from 1.
    /// </summary>
    private static void PressPreset(GameSession game, int number)
    {
        game.Tap("Presets");
        game.Tap($"Preset{number}");
    }

    /// <summary>The server acts on every attempt, but no reply arrives until the player retries.</summary>
    private void TapOnCutLine(string what)
    {
        // The tap must be one that sends a request, or the retry button never comes. Replies are
        // let through again before the retry, which would otherwise be lost as well.
        _game.Backend.DropsReply = _ => true;
        _game.Tap(what);
        _game.WaitFor("Connection_Retry");
        _game.Backend.DropsReply = _ => false;
        _game.TapAndSettle("Connection_Retry");
    }
}
