using System.Net;
using Quellmark.Protocol.Rules;
using Quellmark.Server;

namespace Quellmark.Harness;

/// <summary>Holds the game to the server: it asks for nothing that is refused, and shows the player what he really owns.</summary>
public sealed class Ledger(GameSession game)
{
    private const string ModesMark = "modes: ";
    private const string RevisionField = $"\"{nameof(AccountState.revision)}\":";
    private const string ReceiptField = "purchase_token=";
    private const string DuelStart = "start_dojo_fight.php", DuelFinish = "finish_dojo_fight.php";

    /// <summary>The lobby is at rest once it has asked the server nothing for this long.</summary>
    private const float RestSeconds = 1;

    /// <summary>What made the account ready, before the game, is not the game's to answer for.</summary>
    private int _requestsRead = game.Backend.Requests.Count;
    private DateTimeOffset _lastRequestAt;

    /// <summary>When the last reply that describes the account came: each such reply carries the account's revision.</summary>
    private DateTimeOffset _describedAt;
    private bool _hasJustSignedIn;
    private DateTimeOffset _signedInAt;

    private int _refusalsRead;
    private int _lostRead;

    /// <summary>
    /// The receipts of purchases sent while the device was behind. One of an offer that the other device had sold out is
    /// refused; when that refusal was lost on the line, the sign-in after it redeems the purchase again, as the store still
    /// holds it open, and meets the same refusal, which then refunds it.
    /// </summary>
    private readonly HashSet<string> _boughtBehind = [];

    /// <summary>The player's other device has asked the server things since this device last signed in.</summary>
    private bool _isBehind;

    /// <summary>
    /// The game was put down since the last duel began. The server takes a duel's win only within the duel's time, by its
    /// own clock: a win whose report was lost on the line, or fought on after the game came back, and that reaches the
    /// server past that time is refused, and the game says that the duel counts as lost.
    /// </summary>
    private bool _putDownInDuel;

    /// <summary>
    /// How many requests the line has turned down before they reached the server. Each is a request asked all the same,
    /// whose answer the game is still taking in a few frames on.
    /// </summary>
    public Func<int> RefusedOnTheLine { get; init; } = () => 0;

    /// <summary>
    /// How many requests the line has lost before they reached the server. Each is a request asked all the same, which the
    /// game sends again a frame or more on: until then the server has not taken what the game shows as spent, as a pour
    /// of black essence sent as its card closes and lost on its way.
    /// </summary>
    public Func<int> LostOnTheLine { get; init; } = () => 0;

    /// <summary>
    /// The requests that the line has turned down, each with its refusal. A refusal that the line makes up may say what
    /// another device did, and some of those the game takes at their word (<see cref="TakenAtTheirWord"/>).
    /// </summary>
    public Func<IReadOnlyList<(string Endpoint, string Text)>> RefusalsOnTheLine { get; init; } = () => [];

    /// <summary>
    /// What a refusal says that the game keeps as the server's state, since no reading but a sign-in tells it: the day's free
    /// pull refused as gone was taken on the other device. One made up on the line leaves the server holding what the game
    /// was told was gone, so the account's entry is not held to it until the next sign-in reads it.
    /// </summary>
    private static readonly (string Endpoint, string Reason, string Entry)[] TakenAtTheirWord =
    [
        ("buy_product_oni.php", StoreRefusals.Altar.NoFreePull, $"account {nameof(LoginModel.has_claimed_free_altar_oni_today)} "),
    ];

    /// <summary>How many of the line's refusals had been made when the device last signed in.</summary>
    private int _lineRefusalsAtSignIn;

    /// <summary>Holds the whole account's state to the server's too, not only the purse and the holdings (<see cref="AccountMirror"/>).</summary>
    public bool HoldsTheWholeAccount { get; init; }

    /// <summary>Where the whole account is held, what has been told of its disagreements, so that each is told once.</summary>
    public Action<string>? Tell { get; init; }

    private readonly HashSet<string> _told = [];

    /// <summary>How many disagreements over the whole account have been told.</summary>
    public int Disagreements => _told.Count;

    private static LoginModel Login => DataManager.instance.loginModel;

    private static bool ShowsError => PopUpController.instance?.PopUpError.IsStanding == true;

    /// <summary>
    /// The connection popup stands over a request whose reply the game awaits, one perhaps lost on the line and waiting
    /// to be tried again: the server may hold what it granted, and the purse catches up when the reply comes.
    /// </summary>
    private static bool ShowsConnecting => PopUpController.instance?.Conecting.ActiveSelf == true;

    /// <summary>
    /// While the armory dresses the dojo's outfit, a piece shows whether that outfit wears it, not whether the samurai does:
    /// the comparison waits until the armory has put the samurai's own outfit back.
    /// </summary>
    private bool ShowsDojoOutfit =>
        game.World.FindAll<TavernScreen>().Any(armory => armory.IsShown && armory._typeEquipped == EquipmentTypeEquipped.Dojo);

    /// <summary>
    /// A hold to improve pours on the screen and goes out as one request a moment after it is released: until then the
    /// purse on the screen is ahead of the server's by what was poured.
    /// </summary>
    private bool PoursUnsent =>
        game.World.FindAll<UpgradeController>().Any(upgrade => upgrade.HoldsUnsentPour)
        || game.World.FindAll<InfoOniController>().Any(demon => demon.HoldsUnsentPour);

    /// <summary>
    /// A purchase given up at its error popups stays paid on the server, and the warning says that it comes with the next
    /// sign-in, which its close makes: the read behind it brings the purse, not the fragments, tickets or pieces that the
    /// purchase held. The ledger holds the game to the server after that sign-in, as after any.
    /// </summary>
    private bool WarnsOfAPurchase => game.Sees(Loc.Text("PurchaseWarning_Text"));

    /// <summary>
    /// The game carries the server's clock from its replies' times, so it runs behind the server's own by their travel, as
    /// far as it trusts a reply's time: when a mark at which the energies grow back lies between the two clocks, the server
    /// counts a point that the game's next frames count. Every mark falls on one of the main energy's: those of the hours
    /// and of the day's turn too.
    /// </summary>
    private bool IsAMarkBetweenTheClocks
    {
        get
        {
            var (server, held) = (game.Backend.Clock.GetUtcNow().UtcDateTime, DataManager.instance.ServerNowAcrossPauses);
            return held < server && server - held <= ServerClock.LongestTrustedTravel && EnergyMark(held) != EnergyMark(server);
        }
    }

    private static long EnergyMark(DateTime time) => time.Ticks / TimeSpan.FromMinutes(GameCalendar.MinutesPerEnergy).Ticks;

    /// <summary>The game goes into the background for a spell, as a player leaves it for another program.</summary>
    public void NotePutDown() => _putDownInDuel = true;

    /// <summary>
    /// The player's other device has played while this one lay put down. What it asked is not this device's to answer for,
    /// and until this device signs in again it shows what it last read, and may be refused for asking by it: that a
    /// refusal shows its reason and a way back is the watchdog's to see.
    /// </summary>
    public void NoteElsewhere()
    {
        _isBehind |= game.Backend.Requests.Count > _requestsRead;
        _requestsRead = game.Backend.Requests.Count;
    }

    /// <param name="isLineGood">No request is ever lost, so nothing excuses the error popup.</param>
    /// <param name="isLineBusy">A reply is still on its way.</param>
    public void Check(bool isLineGood, bool isLineBusy)
    {
        ReadRequests();
        if (isLineGood && ShowsError)
        {
            throw game.Failure("The error popup is up on a good connection");
        }

        // On a bad line as on a good one, a lobby at rest with nothing on its way shows what the player owns: a lost reply
        // is either tried again, or given up to the error popup, whose way out signs in again.
        var isQuiet = !isLineBusy && !ShowsError && !ShowsConnecting && (game.Backend.Clock.GetUtcNow() - _lastRequestAt).TotalSeconds > RestSeconds;
        if (isQuiet && game.Scene == GameScenes.Lobby && !game.IsLoading && !ShowsDojoOutfit && !PoursUnsent && !WarnsOfAPurchase
            && !IsAMarkBetweenTheClocks && (_hasJustSignedIn || game.CanTap("Play")))
        {
            _hasJustSignedIn = false;
            if (_isBehind)
            {
                // Behind the server, the device still shows on its top bar the purse that it holds.
                game.World.Activate();
                AssertHeaderShowsThePurse(game);
            }
            else
            {
                // The hours and the days give the modes' energies and tickets back on the server by themselves: the device
                // counts the hours' points as the server does, minimised or not, but a day's tickets come with signing in
                // again, as the day's popup says, or with the next reply. Since the game day of the last reply, they are left.
                game.World.Activate();
                var (now, told) = (game.Backend.Clock.GetUtcNow().UtcDateTime, _lastRequestAt.UtcDateTime);
                var sameDay = GameCalendar.DayOf(now) == GameCalendar.DayOf(told) && !IsBehindAMark(now);
                AssertClientMatchesServer(game, withModes: sameDay);
                if (HoldsTheWholeAccount && sameDay && !DataManager.instance.AccountOfAnEndedDay)
                {
                    CompareWholeAccount(withSignIn: IsSignInOfThisDay(now, _signedInAt.UtcDateTime));
                }
            }
        }
    }

    /// <summary>
    /// The sign-in's own fields speak for the game day and the dojo week that it was made in: the week turns an hour before
    /// the day does, and its reward is owed from then, which the game hears of at the next sign-in.
    /// </summary>
    private static bool IsSignInOfThisDay(DateTime now, DateTime signedIn) =>
        GameCalendar.DayOf(now) == GameCalendar.DayOf(signedIn) && GameCalendar.RaidWeekStart(now) == GameCalendar.RaidWeekStart(signedIn);

    /// <summary>
    /// The game carries the server's clock from a reply as if written at its arrival, behind by its travel, and gives each
    /// energy's point a moment after the server's mark, never before: between the server's mark and the game's, the
    /// energies are held at the next quiet moment. The hours' marks are five-minute marks too.
    /// </summary>
    private static bool IsBehindAMark(DateTime serverNow) =>
        EnergyMark(DataManager.instance.ServerNowAcrossPauses) < EnergyMark(serverNow);

    /// <param name="withModes">Whether the modes' energies, coins and tickets are held too (<see cref="ModeCounters"/>).</param>
    public static void AssertClientMatchesServer(GameSession game, bool withModes = true)
    {
        game.World.Activate();
        AssertHeaderShowsThePurse(game);

        var believed = Believed().Where(entry => withModes || !entry.StartsWith(ModesMark, StringComparison.Ordinal)).ToList();
        var unsent = LockBatch.instance.Unsent;
        var stored = game.Backend.Server.WithAccount((long)Login.id_user, account => Stored(account, unsent).ToList())
            .Where(entry => withModes || !entry.StartsWith(ModesMark, StringComparison.Ordinal)).ToList();
        if (!believed.Order().SequenceEqual(stored.Order()))
        {
            throw game.Failure($"""
                Only the game has: {string.Join(", ", believed.Except(stored))} (of {believed.Count} entries)
                Only the server has: {string.Join(", ", stored.Except(believed))} (of {stored.Count} entries)
                """);
        }
    }

    /// <summary>
    /// Each balance that the top bar shows is the purse that the game holds, which the server's is held to below: never a
    /// figure of before. A counter that a screen has swapped for its own currencies shows nothing, and keeps what it last read.
    /// </summary>
    private static void AssertHeaderShowsThePurse(GameSession game)
    {
        if (HeaderRefs.instance is not { } header)
        {
            return;
        }

        (CurrencyCounter Counter, string Held)[] balances =
        [
            (header.Mons, DataManager.instance.GetMoneyByK(Login.mons)),
            (header.Magatama, Loc.Number(Login.magatamas)),
            (header.Energy, $"{Loc.Number(Login.current_energy)}/{Loc.Number(Login.max_energy)}"),
        ];
        foreach (var (counter, held) in balances.Where(balance => balance.Counter.ActiveInHierarchy))
        {
            if (counter.Figure.Text != held)
            {
                throw game.Failure($"The top bar shows {counter.Figure.Text} {counter.Name}, the purse holds {held}");
            }
        }
    }

    /// <param name="withSignIn">
    /// Whether the fields that only a sign-in brings are held: the day's turn gives some back on the server, which the
    /// device learns of at the next sign-in, as the day's popup says.
    /// </param>
    private void CompareWholeAccount(bool withSignIn)
    {
        var excused = WordsTakenSinceSignIn().Concat(SeasonsEndedSinceTheirReply()).Concat(GuildDoingsSinceTheLastDescription()).ToList();
        var believed = AccountMirror.Believed(withSignIn).Where(entry => !excused.Any(entry.StartsWith)).ToList();
        var stored = game.Backend.Server.WithAccount((long)Login.id_user, account => AccountMirror.Stored(account, withSignIn).ToList())
            .Where(entry => !excused.Any(entry.StartsWith)).ToList();
        foreach (var entry in believed.Except(stored).Select(entry => $"only the game: {entry}")
            .Concat(stored.Except(believed).Select(entry => $"only the server: {entry}")))
        {
            var key = string.Join(' ', entry.Split(' ').Take(5));
            if (_told.Add(key))
            {
                var asked = string.Join(", ", game.Backend.Requests.TakeLast(12).Select(request => $"{request.Endpoint}{(request.Answer.Status == HttpStatusCode.OK ? "" : $" {(int)request.Answer.Status}")}"));
                Tell?.Invoke($"{game.Backend.Clock.GetUtcNow():HH:mm:ss} {game.Scene} after {asked}: {entry}");
            }
        }
    }

    /// <summary>
    /// The demon bosses' season turns by the server's clock, at midnight, hours from the day's turn: the game holds the
    /// season that its last reply gave, ended meanwhile, and shows its end as its countdown runs out, until the next reply
    /// brings the season that follows.
    /// </summary>
    private IEnumerable<string> SeasonsEndedSinceTheirReply() =>
        DataManager.ParseDate(Login.current_demon_boss_season.end_timestamp) <= game.Backend.Clock.GetUtcNow().UtcDateTime
            ? [$"account {nameof(AccountState.current_demon_boss_season)} "]
            : [];

    /// <summary>
    /// A seeded guild's officer answers an application at his turn, which the server plays by its own clock, between the
    /// player's requests, and the player is on no guild's line before he is a member: the guild and its letter come with
    /// the next reply that describes the account.
    /// </summary>
    private IEnumerable<string> GuildDoingsSinceTheLastDescription() =>
        game.Backend.Server.WithAccount((long)Login.id_user, account => AccountMirror.GuildLettersWritten(account).ToList())
            .Any(written => written >= _describedAt.UtcDateTime.AddTicks(-(_describedAt.UtcDateTime.Ticks % TimeSpan.TicksPerSecond)))
            ? [$"account {nameof(AccountState.user_clan)} ", $"account {nameof(AccountState.mail_box_list)} "]
            : [];

    private IEnumerable<string> WordsTakenSinceSignIn() =>
        RefusalsOnTheLine().Skip(_lineRefusalsAtSignIn)
            .SelectMany(refused => TakenAtTheirWord.Where(word =>
                refused.Endpoint == word.Endpoint && refused.Text.Contains($"\"{word.Reason}\"", StringComparison.Ordinal)))
            .Select(word => word.Entry);

    private static IEnumerable<string> Believed() =>
    [
        Wallet((long)Login.mons, (long)Login.magatamas, (long)Login.essence, (long)Login.black_essence, Login.raid_tickets),
        ModeCounters(Login),
        .. AppController.instance._Inventory.Select(piece => Piece(
            (long)piece.ID, piece.RarityID, piece._LVL, (long)piece.GemEquipped.ID, piece._Equipped, DataManager.instance.IsLocked(piece.ID))),
        .. Counted("potion", AppController.instance.InventoryPotions.Select(potion => ((int)potion.IDObject, (long)potion._TotalObjects))),
        .. Counted("fragment", Login.inventory_gem_forge.Select(row => ((int)row.id_rarity, (long)row.quantity))),
        .. Counted("ticket", Login.altar_oni_tickets_list.Select(row => ((int)row.id_altar_oni_tickets_type, (long)row.quantity))),
        .. Counted("stone", Login.inventory_essence_consumable.Select(row => ((int)row.id_essence_consumable, (long)row.quantity))),
    ];

    /// <param name="unsent">
    /// The locks that the game keeps on the device until the server has them, and sends at every way out of the armoury
    /// and at the next sign-in: the server's piece is taken as it will be. That they do arrive is checked at the end.
    /// </param>
    private static IEnumerable<string> Stored(Account account, IReadOnlyDictionary<double, bool> unsent)
    {
        var (purse, inventory) = (account.Get<Purse>(), account.Get<Inventory>());
        return
        [
            Wallet(
                purse.Count(Goods.Mons), purse.Count(Goods.Magatamas), purse.Count(Goods.Essence), purse.Count(Goods.BlackEssence),
                purse.Count(Goods.Omamoris)),
            ModeCounters(account.UserData()),
            .. inventory.Pieces.Select(piece => Piece(piece.Id, piece.Tier, piece.Level, piece.Gem, inventory.IsWorn(piece), unsent.GetValueOrDefault(piece.Id, piece.IsLocked))),
            .. Counted("potion", purse.Kinds(Goods.Potion)),
            .. Counted("fragment", purse.Kinds(Goods.Fragments)),
            .. Counted("ticket", purse.Kinds(Goods.AltarTicket)),
            .. Counted("stone", purse.Kinds(Goods.EssenceItem)),
        ];
    }

    /// <summary>
    /// The energies, coins and tickets of the modes, which their own headers show: the client's copy is held to the server's
    /// account as it describes it now, the points that the hours gave back included.
    /// </summary>
    private static string ModeCounters(AccountState player) =>
        $"{ModesMark}dojo {player.pvp_energy} energy {player.minor_pvp_coin}/{player.major_pvp_coin} coins, "
        + $"demon boss {player.db_energy} energy {player.minor_db_coin}/{player.major_db_coin} coins, "
        + $"raid {player.raid_boss_omamori} omamoris {player.minor_raid_boss_coin}/{player.major_raid_boss_coin} coins, "
        + $"katanas {player.tenka_sanken_improve_coin}/{player.tenka_sanken_gacha_coin} coins, rift {player.rift_tickets} tickets";

    private static string Wallet(long mons, long magatamas, long essence, long black, long omamoris) =>
        $"{mons} mons {magatamas} magatamas {essence} essence {black} black essence {omamoris} omamoris";

    private static string Piece(long id, int tier, int level, long gem, bool worn, bool locked) =>
        $"piece {id} tier {tier} level {level} gem {gem}{(worn ? " worn" : "")}{(locked ? " locked" : "")}";

    private static IEnumerable<string> Counted(string what, IEnumerable<(int Kind, long Count)> goods) =>
        goods.Where(held => held.Count != 0).Select(held => $"{held.Count} of {what} {held.Kind}");

    private void ReadRequests()
    {
        // A refusal on the line met since the last look may have come before a sign-in read now, or after it.
        var refusalsBefore = _refusalsRead;
        if (RefusedOnTheLine() is var refused && refused != _refusalsRead)
        {
            (_refusalsRead, _lastRequestAt) = (refused, game.Backend.Clock.GetUtcNow());
        }

        if (LostOnTheLine() is var lost && lost != _lostRead)
        {
            (_lostRead, _lastRequestAt) = (lost, game.Backend.Clock.GetUtcNow());
        }

        foreach (var (endpoint, body, answer) in game.Backend.Requests[_requestsRead..])
        {
            var receipt = ReceiptIn(body);
            if (_isBehind && receipt is not null)
            {
                _boughtBehind.Add(receipt);
            }

            var mayBeRefused = _isBehind || (receipt is not null && _boughtBehind.Contains(receipt)) || IsDuelPastItsTime(endpoint, answer.Text)
                || IsGuestLinkedElsewhere(endpoint, answer.Text);
            if (answer.Status != HttpStatusCode.OK && !(mayBeRefused && IsRefusal(answer.Status)))
            {
                throw game.Failure($"The server refused {endpoint}: {answer.Text}\n{body}");
            }

            _putDownInDuel &= endpoint != DuelStart;
            _requestsRead++;
            _lastRequestAt = game.Backend.Clock.GetUtcNow();
            _describedAt = answer.Status == HttpStatusCode.OK && answer.Text.Contains(RevisionField, StringComparison.Ordinal) ? _lastRequestAt : _describedAt;
            var isSignIn = endpoint.StartsWith("login", StringComparison.Ordinal) && answer.Status == HttpStatusCode.OK;
            _hasJustSignedIn |= isSignIn;
            _signedInAt = isSignIn ? _lastRequestAt : _signedInAt;
            _lineRefusalsAtSignIn = isSignIn ? refusalsBefore : _lineRefusalsAtSignIn;
            _isBehind &= !isSignIn;
        }
    }

    /// <summary>The other device linked the account to an outside sign-in, which let this device's guest go.</summary>
    private static bool IsGuestLinkedElsewhere(string endpoint, string answer) =>
        endpoint == "loginguest.php" && ServerReasons.Accounts.GuestLinked.Any(reason => answer.Contains(reason, StringComparison.Ordinal));

    private bool IsDuelPastItsTime(string endpoint, string answer) =>
        _putDownInDuel && endpoint == DuelFinish && answer.Contains(DojoRefusals.Finish.PastItsTime, StringComparison.Ordinal);

    private static string? ReceiptIn(string body) =>
        body.Split('&').FirstOrDefault(field => field.StartsWith(ReceiptField, StringComparison.Ordinal)) is { } field
            ? Uri.UnescapeDataString(field[ReceiptField.Length..])
            : null;

    private static bool IsRefusal(HttpStatusCode status) => status is >= HttpStatusCode.BadRequest and < HttpStatusCode.InternalServerError;
}
