using static Quellmark.Game.Economy.RewardElement;

namespace Quellmark.Game.Economy;

/// <summary>The result screen that ends a run, a chest or a claim: a panel for its kind, over the loot.</summary>
public sealed partial class RewardScreen : View
{
    /// <summary>A defeat's opener clears it. Then the bags stay shut.</summary>
    public bool Victory = true;

    /// <summary>Long before the result's first button, and after the first frames of an announcement over it.</summary>
    private const float SecondsToReopenEntry = 0.1f;

    private List<RewardElement> ListReward = [];
    private bool VictoryCursed;

    /// <summary>False while a touch may still call up the continue button early.</summary>
    private bool onceskip = true;

    /// <summary>The kind of result last shown.</summary>
    public RewardType Shows { get; private set; }

    private static DataManager Data => DataManager.instance;

    private static AppController App => AppController.instance;

    private static Database Db => Database.instance;

    private static LoginModel Login => Data.loginModel;

    private static PermanentCanvasController Canvas => PermanentCanvasController.instance;

    private static CanvasLobbyController? Lobby => CanvasLobbyController.instance;

    public void InitReward(RewardType rt)
    {
        Shows = rt;
        Cancel(CDFalse);
        Deleteicons();
        OverlayParticles.ResetBars();
        AssetBundleController.instance.LoadIcons();
        PopUpController.instance.LevelUPBool = false;
        Canvas.EndLoadingScreen();
        Lobby?.IsInReward = true;
        // A cursed floor's opener says itself whether it was won; a code, a duel and the demon boss keep what they were given.
        Victory |= rt is not (RewardType.Cursed or RewardType.Code or RewardType.Arena or RewardType.DemonBoss);
        onceskip = rt is not (RewardType.Dungeon or RewardType.DungeonHard or RewardType.Auto or RewardType.AutoHard or RewardType.DemonBoss);

        ShowFrame(canRetry: rt == RewardType.Auto);
        ListReward = [.. LootOf(rt)];
        _panel.Refill([PanelOf(rt)]);
        FollowUp(rt);
        if (rt == RewardType.Auto)
        {
            Run(ReopenEntryUnderneath());
        }
        if (rt != RewardType.Arena)
        {
            Run(InitButtons());
        }
    }

    protected override void OnCreate() => EventManager.StartListening(ChestRequests.BuyProductChestGirl.Success, Canvas.LoadDemoStoreScene);

    protected override void OnFrame()
    {
        if (!onceskip && Input.Touch is { Phase: TouchPhase.Began })
        {
            onceskip = true;
            ContinueButton.SetActive(true);
        }
    }

    private static void FollowUp(RewardType kind)
    {
        switch (kind)
        {
            case RewardType.Dungeon or RewardType.DungeonHard:
                CombatGameController.instance.HideElements();
                break;
            case RewardType.Cursed:
                Data.once_cursed_reclaim = false;
                break;
            case RewardType.AutoHard:
                Lobby?.FillLobbyText();
                break;
            case RewardType.RewardFinishAct:
                Data.RateUsBool = true;
                break;
            case RewardType.BuyEspecial:
                App._DropedElementsReward.Clear();
                App._DropedElements.Clear();
                break;
            case RewardType.NewCursedDungeon when Rng.Range(0, Data.IsaGreatWhale() ? 2 : 4) == 0:
                Data.CheckOfferCustomBundle();
                break;
        }

        if (kind is RewardType.Auto or RewardType.AutoHard or RewardType.RewardFestivityAuto)
        {
            // Automatic runs farmed mons: the league is asked for again at the hub's next opening.
            if (CanvasLobbyController.instance is { } lobby)
            {
                lobby.PressedRanking = false;
            }
        }
    }

    /// <summary>
    /// Brings the screens behind an auto-resolve's result up to date a moment after it opens: they lie hidden under it, and
    /// its first frames lay out the result and the boss that the run may have turned up.
    /// </summary>
    private static IEnumerator<Wait> ReopenEntryUnderneath()
    {
        yield return Wait.Seconds(SecondsToReopenEntry);
        ReopenEntry();
    }

    private static void ReopenEntry()
    {
        Db.dungeonModelTemp = CampaignProgress.ListedDungeons(Data.TempIDDungeonEnter).FirstOrDefault() ?? Db.dungeonModelTemp;
        Lobby?.ShowEnterDungeon(Data.TempIDDungeonEnter);
        Lobby?.FillLobbyText();
        Lobby?.CloseCampaign();
        Lobby?.LoadChapterList();
    }

    private IEnumerable<RewardElement> LootOf(RewardType kind) => kind switch
    {
        RewardType.Chest or RewardType.SayaChest => BestFirst(App._DropedElements),
        RewardType.Dungeon or RewardType.DungeonHard => SumPotions(Closed(App._DropedElements)),
        RewardType.Auto or RewardType.AutoHard => SumPotions(Revealed(App._DropedElements)),
        RewardType.Code or RewardType.InkDungeon or RewardType.Banshee => Closed(App._DropedElements),
        RewardType.RewardRanking or RewardType.RewardFinishAct => Revealed(App._DropedElements),
        RewardType.BuyEspecial => [.. Closed(App._DropedElementsReward), .. Revealed(App._DropedElements)],
        // A run taken home shows its pieces on its own panel; a lost one lists the bags it lost.
        RewardType.Cursed => Victory ? [] : Closed(LostBags()),
        RewardType.NewCursedDungeon => Closed(App._DropedElementsCursed),
        _ => [],
    };

    private IEnumerable<Element> LostBags() => Victory ? [] : App._DropedBags.Select(bag => new Element { RarityID = bag.RarityID });
}
