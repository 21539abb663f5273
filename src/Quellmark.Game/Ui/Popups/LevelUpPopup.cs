namespace Quellmark.Game.Ui;

/// <summary>The player's new level, with the energy and the feature that come with it. Closing it pays its rewards out.</summary>
public sealed class LevelUpPopup : View, IQueuedPopup
{
    private const int EventsLockedUpTo = 11;
    private const int DojoLevel = 22;
    private const int LevelsPerBundleOffer = 10;

    private static readonly Dictionary<int, string> Unlocks = new()
    {
        [8] = "LevelUp_DailyEvent",
        [20] = "LevelUp_Transfiguration",
        [25] = "LevelUp_Guild_Events",
        [30] = "LevelUp_RaidBoss",
        [35] = "LevelUp_CampaignHard",
        [50] = "LevelUp_Reforge",
    };

    /// <summary>
    /// Where the go button leads from a new level, after the home page. The dojo's level 4 lies below the dojo's own gate,
    /// so it has no button; nor has level 6 before the cursed dungeon's act, which the server holds too.
    /// </summary>
    private static readonly Dictionary<int, (string Key, Action Open, CheckBlockType? Gate)> Destinations = new()
    {
        [2] = ("LevelUp_Go_Rankings", () => Lobby.OpenRanking(), null),
        [6] = ("LevelUp_Go_Cursed", () => Lobby.OpenCursedDungeonService(), CheckBlockType.Cursed),
        [7] = ("LevelUp_Go_Home", Stay, null),
        [30] = ("LevelUp_Go_Forge", () => Lobby.OpenForgeLobby(), null),
    };

    private static bool IsOpen((string Key, Action Open, CheckBlockType? Gate) destination) =>
        destination.Gate is not { } gate || !Data.CheckisBlocked(gate);

    private TextButton _go = null!;
    private Label _level = null!;
    private Label _reached = null!;
    private Amount _energy = null!;
    private Label _unlock = null!;

    private static DataManager Data => DataManager.instance;

    private static CanvasLobbyController Lobby => CanvasLobbyController.instance;

    public void Fill(PopUP entry)
    {
        var (player, level) = (Data.loginModel, (int)Data.loginModel.level);
        CanvasLobbyController.instance.LockedEvent &= level <= EventsLockedUpTo;
        (_level.Text, _reached.Text) = ($"{level}", Loc.Format("LevelUp_Reached", level));
        _energy.Of((long)player.max_energy);
        _unlock.Text = Unlocks.TryGetValue(level, out var key) ? Loc.Text(key) : "";
        _unlock.SetActive(key is not null);
        EventManager.TriggerEvent(GameEvents.CheckNotification);
        _go.SetActive(Destinations.TryGetValue(level, out var destination) && IsOpen(destination));
        if (_go.ActiveSelf)
        {
            _go.Caption.Key = destination.Key;
        }

        if (level == DojoLevel && !Data.IsTutorialDue(DueTutorial.Dojo))
        {
            player.tutorial_funnel_no_lineal_list.Add(new TutorialFunnelNoLinealModel { id = (int)DueTutorial.Dojo });
            player.cursed_dungeon_has_done_today = false;
        }
    }

    protected override Widget Build() =>
        Kit.Popup("LevelUp_Title", null,
            new Widget(
                new Picture("kit/rays").Size(460).Float().With(new DoTweenLibrary(LibraryTween.Rotate)),
                new Picture("kit/medallion-red").Size(280),
                _level = new Label(Styles.Display.Sized(150)) { Gradient = (Theme.Paper, Theme.Gold) }.Wide(200).With(new Star()))
            .Tall(380),
            _reached = new Label(Styles.InkTitle),
            new Row(20, new Label(Styles.InkBody, "LevelUp_Energy"), _energy = new Amount(Currency.Energy, Styles.InkTitle)),
            _unlock = new Label(Styles.InkBody.In(Theme.Crimson)).FillWidth().Padded(20).Skinned(Skins.WashiWell),
            new Row(24, _go = Kit.Button(null, GOLevelUP, ButtonLook.Secondary).Named("LevelUp_Go"), Kit.Button("LevelUp_Continue", CloseLevelUp)));

    /// <summary>The home page is all that level 7 leads to.</summary>
    private static void Stay()
    {
    }

    /// <summary>Leads to the new level's feature, once the lobby stands; a lobby that is being made again leaves it closed.</summary>
    private static void GOLevelUP()
    {
        if (Destinations.TryGetValue((int)Data.loginModel.level, out var destination) && IsOpen(destination)
            && CanvasLobbyController.instance is not null
            && FooterController.instance is { } footer)
        {
            if (footer.LeadHome())
            {
                destination.Open();
            }
        }

        CloseLevelUp();
    }

    private static void CloseLevelUp()
    {
        PopUpController.instance.ClosePopUp(PopUpType.LevelUp);
        var (gains, vipLevel) = (Data._LevelUpInfo, (int)Data.GetActualVIP(Data.loginModel.id_iap_vip).level);
        List<ElementRewardVIP> rewards = [new() { VIPPoints = gains.VIPPoints }, new() { Magatamas = gains.Magatamas }];
        rewards.RemoveAll(reward => reward is { VIPPoints: <= 0, Magatamas: <= 0 });
        PermanentCanvasController.instance.SetRewardLevelUp(vipLevel - 1, vipLevel, gains.LevelVIP, rewards);
        CanvasLobbyController.instance?.FillLobbyText(); // a lobby that is not up fills its texts when it comes
        EventManager.TriggerEvent(GameEvents.CheckBlockedElement);
        if (Data.loginModel.level % LevelsPerBundleOffer == 0)
        {
            Data.CheckOfferCustomBundle();
            PopUpController.instance.OpenCustomBundle();
        }
    }
}
