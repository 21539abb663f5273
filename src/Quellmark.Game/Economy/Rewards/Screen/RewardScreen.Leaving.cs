namespace Quellmark.Game.Economy;

// The buttons. `_DST` tells the lobby what to reopen.
public sealed partial class RewardScreen
{
    private const float LingerSeconds = 0.3f;
    private const int SlotsForFiveChests = 15;

    private bool WonInDungeon => Scenes.ActiveName == GameScenes.Dungeon && Victory;

    public void Continue()
    {
        ContinueReset();
        ReleasePopups();
        Login.has_user_need_to_see_division_results = false;
        if (OnboardingController.instance.BGW)
        {
            CombatGameController.instance.ResetAllTabs();
            Data.RepeatDungeon = true;
            Canvas.LoadLobbyScene();
            return;
        }

        ForgetCursedRun();
        if (Scenes.ActiveName == GameScenes.Lobby)
        {
            Victory = true;
            Lobby?._ARM.Back();
            return;
        }

        ChooseWhatReopens();
        Victory = true;
        Canvas.LoadLobbyScene();
    }

    public void Retry()
    {
        ReleasePopups();

        // Retry lets the lobby's back key go as Continue does: in the lobby, where the screen only hides, it stayed dead.
        DropLoot();
        SetActive(false);
        ForgetCursedRun();
        if (Scenes.ActiveName != GameScenes.Lobby)
        {
            Data._DST = WonInDungeon ? DungeonStateTemp.Retry : DungeonStateTemp.Normal;
            Victory = true;
            Canvas.LoadLobbyScene();
        }
    }

    /// <summary>Buys five more of the Saya chests that were just opened.</summary>
    public void BuyMore()
    {
        // The store's countdown ran on while the chests opened: a timed chest past its end is no longer sold.
        if (DataManager.UtcNow >= Data.SayaChestEnds)
        {
            PopUpController.instance.Warn("SayaWarningTemporal");
        }
        else if (!Data.CheckInventoryFull(SlotsForFiveChests))
        {
            PopUpController.instance.Warn("MarketPlace_FullInventory");
        }
        else if (Login.magatamas >= Data.Saya_Price)
        {
            ContinueReset();
            ReleasePopups();
            Login.has_user_need_to_see_division_results = false;

            // A chest of Saya's older stock, whose scene opens only a chest bought as such: the way back to her stock had
            // already taken the first purchase's mark off, and the five bought again stood unopened in an empty scene.
            (Data.FromSaya, Data._chest_type, Data.BackToOlderChests) = (true, ChestTypeReclaim.Normal, true);
            ServerController.instance.BuyProductChestGirlModel(Data.id_product_Saya, is_x5: 1, is_free: 0, Data.Saya_id_color);
        }
        else
        {
            // Too few magatamas offer those that cover the price, here in the chests' scene, where the lobby's warning and
            // shop are not at hand: the tap did nothing at all, its price in red.
            _store.SetActive(true);
        }
    }

    private void ShowPrice() => BuyMoreButton.Costing(Data.Saya_Price, affordable: Login.magatamas >= Data.Saya_Price);

    /// <summary>Leaves the screen without loading a scene.</summary>
    public void ContinueReset()
    {
        Data.FromSaya = false;
        DropLoot();
        OverlayParticles.ResetBars();
        App._DropedBags.Clear();
        App._DInf._Floor = 0;
        _panel.DestroyChildren();
        ContinueButton.SetActive(false);
        onceskip = true;
        After(LingerSeconds, CDFalse);
        Time.Scale = 1;
    }

    private static void ReleasePopups()
    {
        PopUpController.instance.LevelUPBool = true;
        PopUpController.instance.CheckListPopUP();
    }

    private static void ForgetCursedRun()
    {
        if (Data._DungeonType == DungeonType.Cursed)
        {
            Data._DungeonType = DungeonType.Campaign;
        }
    }

    private void ChooseWhatReopens()
    {
        var mode = Data._DungeonType;
        (Data._DST, Data._DungeonType) = mode switch
        {
            // A gem dungeon is played as a campaign run, but has no chapter to go back to.
            DungeonType.Campaign when GemRun.Playing != 0 => (DungeonStateTemp.Normal, DungeonType.None),
            DungeonType.CampaignHard => (DungeonStateTemp.ContinueHard, DungeonType.None),
            DungeonType.Event or DungeonType.Banshee or DungeonType.NewCursed => (DungeonStateTemp.Normal, DungeonType.None),
            DungeonType.EventFestivity or DungeonType.RaidBoss => (DungeonStateTemp.Normal, mode),
            _ => (WonInDungeon && !VictoryCursed ? DungeonStateTemp.Continue : DungeonStateTemp.Normal, mode),
        };
        VictoryCursed &= mode == DungeonType.CampaignHard;
    }

    private void DropLoot()
    {
        Lobby?.IsInReward = false;
        ForgetDrops();
        Deleteicons();
        ListReward = [];
    }

    private void CDFalse()
    {
        OverlayParticles.ResetBars();
        SetActive(false);
    }
}
