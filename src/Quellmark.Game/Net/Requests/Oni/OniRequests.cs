using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>Listing, summoning, improving and equipping companion demons. A summon fires no event: it opens its scene.</summary>
public static class OniRequests
{
    public static readonly RequestKind<GetOniModel> GetOni = new(ErrorType.GetOni, "get_oni.php")
    {
        PopupCode = "105",
        Failure = new("GetOniErrorWS"),
        OnGiveUp = WhenRefused(Unlisted),
        IsGood = reply => reply.oni_list.Count > 0,
        Apply = StoreList,
        SuccessOf = (_, _) => State switch
        {
            { GetOniByCursedDungeon: true } => GameEvents.GetOniFromCursedDungeon,
            { getOniBySummonPack: true } => GameEvents.GetOniFromSummonPack,
            { GetOniFromSlot: true } => GameEvents.GetOniFromSlot,
            _ => GameEvents.GetOni,
        },
        After = (_, _) => State.GetOniByCursedDungeon = false,
    };

    /// <summary>
    /// The demons' list was refused, and answers none of those who asked for it: the route that each raised for its answer
    /// goes down, where it stayed up and took the next list read for its own (the altar's stood blank while an armoury
    /// preset pressed long before was worn, or a pack's purchase began); the clusters' screen, which waited under its wheel
    /// for it, gives way as for its own list refused, and an altar still without it leads home. The quick equip list that
    /// asked closes, where it stood open and empty with nothing to pick.
    /// </summary>
    private static void Unlisted()
    {
        var (clusters, easy) = (State.GetOniByCursedDungeon, State.GetOniByEasy);
        (State.GetOniByCursedDungeon, State.getOniBySummonPack, State.GetOniFromSlot, State.GetOniByEasy) = (false, false, false, false);
        if (clusters)
        {
            NewCursdeDungeonScreen.Unlisted();
        }

        if (easy)
        {
            EquipDemonEasyController.Unlisted();
        }

        OniCanvasController.Unlisted();
    }

    public static readonly RequestKind<BuyProductOniModel> BuyProductOni = new(ErrorType.BuyProductOni, "buy_product_oni.php")
    {
        Refusals = StoreRefusalTables.Altar,
        Rereads = OniCanvasController.FreePullTakenElsewhere,
        RereadsFor = request => request.Int("is_daily_free") == 1,
        Cover = Cover.Loading,
        PopupCode = "106",
        Failure = new("BuyProductOniErrorWS"),
        IsGood = reply => reply.oni_list.Count > 0,
        Before = (reply, _) => Profile.has_claimed_free_altar_oni_today = reply.has_claimed_free_altar_oni_today,
        Apply = (reply, _) =>
        {
            TakeSummon(reply.oni_list, reply.altar_oni_points_list);
            State.bpom = Wire.Copy(reply);
            CutRunNotice.NoteSummon(reply.original_loot, reply.oni_list);
        },
        After = OpenSummonScene,
    };

    public static readonly RequestKind<BuyProductOniWithTicketsModel> BuyProductOniWithTickets =
        new(ErrorType.BuyProductOniWithTickets, "buy_product_oni_with_tickets.php")
        {
            Refusals = StoreRefusalTables.AltarTickets,
            Cover = Cover.Loading,
            PopupCode = "141",
            Failure = new("BuyProductOniWithTicketsErrorWS"),
            IsGood = reply => reply.oni_list.Count > 0,
            Apply = (reply, _) =>
            {
                TakeSummon(reply.oni_list, reply.altar_oni_points_list);
                Take(ref Profile.altar_oni_tickets_list, reply.altar_oni_tickets_list);
                var shown = Wire.Copy(reply);
                State.bpom.oni_list = shown.oni_list;
                State.bpom.original_loot = shown.original_loot;
                State.bpom.final_loot = shown.final_loot;
                CutRunNotice.NoteSummon(reply.original_loot, reply.oni_list);
            },
            After = OpenSummonScene,
        };

    // A failed try fires its failure only, never the improvement as well: that would report a demon grown that did not.
    public static readonly RequestKind<ImproveOniModel> ImproveOni = new(ErrorType.ImproveOni, "improve_oni.php")
    {
        PopupCode = "107",
        Success = new("ImproveOniWS"),
        Failure = new("ImproveOniErrorWS"),
        Overlay = Overlay.None,
        EventFirst = true,
        // Only a refusal gives the pour back: a try given up to the connection popup may have reached the server, and its
        // retry's answer, kept from the first, brings the purse as the server holds it. Given back then, it was shown twice.
        OnGiveUp = request =>
        {
            if (!ServerController.instance.IsPending(request.Kind))
            {
                EssencePour.GiveBack();
            }
        },
        Apply = (reply, _) =>
        {
            EssencePour.Answered();
            var demon = TakeDemon(reply.oni);
            if (Profile.oni_equipped.id == demon.id)
            {
                Profile.oni_equipped = demon;
            }

            // The dojo's outfit wears him as he has grown too: its duels and its look went on with the demon of before.
            if (Profile.dojo_oni_equipped.id == demon.id)
            {
                Profile.dojo_oni_equipped = demon;
            }
        },
        After = (_, request) => request.Fire(GameEvents.CheckListOniWS),
    };

    public static readonly RequestKind<EquipOniModel> EquipOni = new(ErrorType.EquipOni, "equip_oni.php")
    {
        PopupCode = "108",
        Success = new("EquipOniWS"),
        Failure = new("EquipOniErrorWS"),
        OnGiveUp = DemonSlots.Refused,
        Overlay = Overlay.None,
        EventFirst = true,
        Apply = (reply, _) => TakeWornOni(reply.oni_equipped, reply.dojo_oni_equipped),
        After = (_, _) => OnboardingController.instance?.PHC.CheckOniTutorial(),
    };

    private static void StoreList(GetOniModel reply, Request request)
    {
        if (State.gom is { } held)
        {
            // What a later reply brought of the demons stays: the list was read before it.
            TakeRows(ref held.oni_list, reply.oni_list, oni => oni.id);
            reply.oni_list = held.oni_list;
        }

        State.gom = reply;
        State.GetOniList = true;
        TakeWornAsListed(reply.oni_list);

        // Only the demons that the open run's reading asked for complete it. A list asked elsewhere (the altar that a sign-in
        // leads back to) and answered while that reading was still on its way was taken for it: the run was offered before
        // its floor was known, and its Resume entered floor 0.
        if (CursedRequests.IsResuming && !ServerController.instance.IsPending(ClusterRequests.GetCurDungeon))
        {
            State.LoadDemonsSaved();
            EndConnecting();
            request.Fire(GameEvents.GetCurDungeonLobbyWS);
        }
    }

    private static void TakeSummon(List<OniModel> owned, List<AltarOniPointsModel> points)
    {
        if (State.gom is { } held)
        {
            State.CopyListOni();
            TakeRows(ref held.oni_list, owned, oni => oni.id);
        }

        TakeWornAsListed(owned);
        Profile.altar_oni_points_list = points;
    }

    private static void OpenSummonScene(UserReply reply, Request request) => PermanentCanvasController.instance?.LoadOniSummon();
}

public sealed partial class ServerController
{
    public void GetOni() => Send(OniRequests.GetOni);

    public void BuyProductOni(int is_x_10, int id_product_altar_oni, int is_with_points, byte is_daily_free) =>
        Send(OniRequests.BuyProductOni, new { is_x_10, id_product_altar_oni, is_with_points, is_daily_free });

    public void BuyProductOniWithTickets(int is_x_10, int id_product_altar_oni, int id_altar_oni_tickets_type) =>
        Send(OniRequests.BuyProductOniWithTickets, new { is_x_10, id_product_altar_oni, id_altar_oni_tickets_type });

    public void ImproveOni(int id_oni, int level_desired, double current_experience_desired) =>
        Send(OniRequests.ImproveOni, new { id_oni, level_desired, current_experience_desired, id_request });

    /// <summary>Equips a demon, or with id -1 none. <paramref name="type"/> 1 is the main loadout, 2 the dojo's.</summary>
    public void EquipOni(int id_oni, byte type) => Send(OniRequests.EquipOni, new { id_oni, type, id_request });
}
