namespace Quellmark.Game.Ui;

/// <summary>The popup queue. It shows one popup at a time, the highest priority first, and outlives scene changes.</summary>
public sealed partial class PopUpController : View
{
    private const float WarningSeconds = 2.5f;

    /// <summary>Most warnings wait behind the bigger popups; a shortage waits behind nearly all.</summary>
    private const int WarningPriority = 5, ShortagePriority = 1;

    /// <summary>The word that a purchase was delivered before comes over the offer that is still on screen.</summary>
    private const int EarlierPurchasePriority = 19;

    /// <summary>
    /// The word that a purchase is kept for the next sign-in answers the tap just made, so it comes over every greeting of
    /// the sign-in, the offer that sold it among them. The purchase warning's rule queues it at 10, beneath the starter pack
    /// and the timed offers: there it waited unseen while the pack just paid for stood offered for sale again.
    /// </summary>
    private const int PurchaseWarningPriority = 21;

    /// <summary>
    /// The popups whose buttons lead to a screen of the lobby: its shop, stores, pass, festivity, demons or armoury (the full
    /// armoury's warnings, which also go on with a start from a lobby screen). Come due over another
    /// scene (the summon's, a fight's), where no lobby stands to open them in, they wait in the queue until the lobby is back,
    /// and the others show meanwhile. One that showed as the scene changed beneath it goes back to waiting as the next scene
    /// comes up.
    /// </summary>
    private static readonly HashSet<PopUpType> LeadsIntoTheLobby =
    [
        PopUpType.PopUPFirst, PopUpType.SayaPopup, PopUpType.Discord, PopUpType.BattlePass, PopUpType.EventChristhmas,
        PopUpType.SpecialGiftPersonalized, PopUpType.TemporalOffer, PopUpType.OniOffer, PopUpType.WarnAuto, PopUpType.WarnCampaignChest,
        PopUpType.WarnInventory, PopUpType.WarnInventoryCursed, PopUpType.TemporalIAPOffers,
    ];

    /// <summary>
    /// The popups that answer the tap just made with a choice: go on regardless of a full armoury, or buy what is short.
    /// </summary>
    private static readonly HashSet<PopUpType> AnswersTheTap =
    [
        PopUpType.WarnInventory, PopUpType.WarnInventoryCursed, PopUpType.WarnAuto, PopUpType.WarnCampaignChest, PopUpType.WarnBuy,
    ];

    private readonly Dictionary<PopUpType, Widget> PopUpsGO = [];
    private Routine? CDWarmimg;

    public static PopUpController instance => World.Instance<PopUpController>();

    public List<PopUP> PopUpList { get; } = [];

    /// <summary>False holds a level-up back, while the reward screen is open.</summary>
    public bool LevelUPBool { get; set; } = true;

    /// <summary>The currency that the buy warning is about, a <see cref="Shortage"/>.</summary>
    public int typewarning { get; set; }

    public void ActivatePopUp(PopUpType type, int priority) => Enqueue(new PopUP(type, priority));

    public void ActivatePopUp(PopUpType type, string text, int priority) => Enqueue(new PopUP(type, priority, text));

    public void ActivatePopUp(PopUpType type, string title, string text, int priority) => Enqueue(new PopUP(type, priority, text, title));

    /// <summary>Queues a popup that keeps a promise, <see cref="PopUP.Promised"/>: a scene's change does not take it away.</summary>
    public void Promise(PopUpType type, int priority, string text = "", string title = "") =>
        Enqueue(new PopUP(type, priority, text, title) { Promised = true });

    /// <summary>
    /// An explanation that a tap asked for. It comes over whatever popup the queue shows, the one whose button was tapped,
    /// and that popup comes back as it was when it closes: queued beneath it, it waited unseen behind the whole queue.
    /// </summary>
    public void Inform(string text) => ActivatePopUp(PopUpType.InfoPopUp, text, Math.Max(0, ShownPriority() + 1));

    private int ShownPriority() => PopUpList.Where(entry => entry.Priority >= 0).Select(entry => entry.Priority).DefaultIfEmpty(-1).Max();

    public void ActivateWarningBuy(PopUpType typepop, int priority, int _typewarning)
    {
        typewarning = _typewarning;
        ActivatePopUp(typepop, priority);
    }

    /// <summary>A short warning across the screen, in the words of a text key.</summary>
    public void Warn(string key, int priority = WarningPriority) => ActivatePopUp(PopUpType.Warning, Loc.Text(key), priority);

    /// <summary>What opens a padlocked feature, in the padlock's own words.</summary>
    public void WarnOfPadlock(string text) => ActivatePopUp(PopUpType.Warning, text, WarningPriority);

    /// <summary>Says which currency the player lacks, and leads to where it can be had.</summary>
    public void WarnShortOf(Shortage currency) => ActivateWarningBuy(PopUpType.WarnBuy, ShortagePriority, (int)currency);

    public void ActivatePurchaseWarning() => Promise(PopUpType.PurchaseWarning, PurchaseWarningPriority);

    public void ActivateCalendar() => ActivatePopUp(PopUpType.Calendar, 19);

    public void SetLevelUP(bool bol) => LevelUPBool = bol;

    /// <summary>Shows the best entry and hides the rest. A level-up that must wait for the lobby keeps the others waiting too.</summary>
    public void CheckListPopUP()
    {
        var best = Due();
        if (best is not null && DropsEmptyOffer(best))
        {
            CheckListPopUP();
            return;
        }

        // The pick-a-demon greeting opens a lobby screen: come due over another scene, where none is at hand, it is let go
        // (the lobby's own button still opens the pick-a-demon screen). A shortage is not: it says what the tap lacked
        // there too, with its close alone, where it went without a word and the tap did nothing.
        if (best is { _Type: PopUpType.Kidnapping } && Scenes.ActiveName != GameScenes.Lobby)
        {
            PopUpList.Remove(best);
            CheckListPopUP();
            return;
        }

        if (best is { _Type: PopUpType.LevelUp } && !(LevelUPBool && Scenes.ActiveName == GameScenes.Lobby))
        {
            return;
        }

        if (WarningsWait)
        {
            Stop(CDWarmimg);
        }

        HideAllBut(best?._Type);
        if (best is not null)
        {
            Show(best);
        }
    }

    /// <summary>
    /// The popups that wait in the queue behind the one shown, each made, hidden, as it is reached, so that it can be painted
    /// ahead: made on the close of the one before, a sign-in's next greeting was laid out and painted in the frame of that tap.
    /// </summary>
    public IEnumerable<Widget> MakeWaiting()
    {
        var shown = Due()?._Type;
        foreach (var type in PopUpList.Select(entry => entry._Type).Where(type => type != shown).Distinct().ToList())
        {
            yield return Made(type);
        }
    }

    /// <summary>Removes every entry of the type and shows the next popup.</summary>
    public void ClosePopUp(PopUpType type)
    {
        if (PopUpList.RemoveAll(entry => entry._Type == type) > 0)
        {
            PopUpsGO.GetValueOrDefault(type)?.SetActive(false);
            CheckListPopUP();
        }
    }

    /// <summary>
    /// Closes every popup, as a change of scene does, and forgets them, but for those that keep a promise: they wait, hidden,
    /// until the queue is next looked at in the lobby. A purchase's warning, whose close signs in again, was lost to the fight
    /// that the popup over it led to, and the purse showed the magatamas of before until the next sign-in.
    /// </summary>
    public void CloseAll()
    {
        PopUpList.RemoveAll(entry => !entry.Promised);
        HideAllBut(null);
    }

    /// <summary>
    /// A sign-out: nothing of the sitting waits for the next, its promises included, which the next sign-in keeps, nor its
    /// requests lost and refused.
    /// </summary>
    public void ForgetAll()
    {
        PopUpList.Clear();
        HideAllBut(null);
        PopUpRefusal.Forget();
        PopUpError.Forget();
    }

    /// <summary>Hides the lobby's own popups and the shared dialogs; the queue stays as it is.</summary>
    public void CloseAllPopUP()
    {
        if (CanvasLobbyController.instance is { } lobby)
        {
            lobby.PopUPS.Children.Concat(lobby.PopUPSWithHeader.Children).ToList().ForEach(popup => popup.SetActive(false));
        }

        PermanentCanvasController.instance.CloseMagatamaPopup();
    }

    public void CloseSpamWarning()
    {
        Stop(CDWarmimg);
        ClosePopUp(PopUpType.Warning);
    }

    /// <summary>
    /// The back key dismisses the dialog that the queue shows, as its close button would, so that it leaves no popup behind.
    /// A new level waits for its own button, which pays it out, the pick-a-demon screen closes itself, and a warning goes by itself.
    /// </summary>
    public void CloseShownByBack()
    {
        var shown = Due()?._Type;
        if (shown is { } type and not (PopUpType.LevelUp or PopUpType.Kidnapping or PopUpType.Warning)
            && PopUpsGO.GetValueOrDefault(type)?.ActiveSelf == true)
        {
            ClosePopUp(type);
        }
    }

    public void CloseBattlePass() => ClosePopUp(PopUpType.BattlePass);

    public void CloseOffers()
    {
        ClosePopUp(PopUpType.TemporalOffer);
        ClosePopUp(PopUpType.OniOffer);
        ClosePopUp(PopUpType.EventChristhmas);
        ClosePopUp(PopUpType.SpecialGiftPersonalized);
    }

    protected override void OnCreate()
    {
        ClaimInstance();
        EventManager.StartListening(GameEvents.EarlierPurchaseRedeemed, () => Promise(PopUpType.InfoPopUp, EarlierPurchasePriority, Loc.Text("Offer_RedeemedBefore")), this);
    }

    /// <summary>The entry that the queue shows: the best of those that can show over the scene that is up.</summary>
    private PopUP? Due() =>
        PopUpList.Where(entry => entry.Priority >= 0 && (!WaitsForTheLobby(entry) || Scenes.ActiveName == GameScenes.Lobby)
                && !(entry._Type == PopUpType.Warning && WarningsWait))
            .MaxBy(entry => entry.Priority);

    /// <summary>
    /// A warning goes by itself, so it waits while the connection popup or the refusal popup stands over everything, and
    /// runs its time once they are left: beneath them it ran out unseen. One showing when they came goes back to waiting.
    /// </summary>
    public bool WarningsWait => PopUpError.IsStanding || PopUpRefusal.IsStanding;

    /// <summary>The connection or the refusal popup came or went: a warning queued waits for it, or comes now.</summary>
    public void WarningsLookAgain()
    {
        if (PopUpList.Any(entry => entry._Type == PopUpType.Warning))
        {
            CheckListPopUP();
        }
    }

    /// <summary>A promise waits for the lobby too: the warning of a purchase signs in again from there alone.</summary>
    private static bool WaitsForTheLobby(PopUP entry) => entry.Promised || LeadsIntoTheLobby.Contains(entry._Type);

    private void Enqueue(PopUP entry)
    {
        if (entry._Type == PopUpType.LevelUp)
        {
            CanvasLobbyController.instance?.SetGetCursedDungeonboolFalse();
        }

        // A warning takes the place of one still showing, so the reason shown is the one that the last tap met.
        if (entry._Type == PopUpType.Warning)
        {
            PopUpList.RemoveAll(queued => queued._Type == PopUpType.Warning);
        }

        // A choice that answers the tap just made comes at once, over the popup whose button was tapped and in the place of a
        // warning still showing, which spoke of an earlier tap. Queued beneath a warning, the screen under it stayed live:
        // the full armoury's warning of an expedition's claim came after its floor was lost, and its Go on sent a claim
        // that no longer stood.
        if (AnswersTheTap.Contains(entry._Type))
        {
            PopUpList.RemoveAll(queued => queued._Type == PopUpType.Warning);
            entry = entry with { Priority = Math.Max(entry.Priority, ShownPriority() + 1) };
        }

        PopUpList.Add(entry);
        CheckListPopUP();
    }

    private void HideAllBut(PopUpType? kept) =>
        PopUpsGO.Where(popup => popup.Key != kept).ToList().ForEach(popup => popup.Value.SetActive(false));

    private void Show(PopUP entry)
    {
        var popup = Made(entry._Type);
        popup.SetActive(true);
        popup.Get<IQueuedPopup>()?.Fill(entry);
        if (entry._Type == PopUpType.Warning)
        {
            Stop(CDWarmimg);
            CDWarmimg = Run(CloseWarningLater());
        }
    }

    private IEnumerator<Wait> CloseWarningLater()
    {
        yield return Wait.Seconds(WarningSeconds);
        ClosePopUp(PopUpType.Warning);
    }
}
