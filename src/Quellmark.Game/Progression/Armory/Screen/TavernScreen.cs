namespace Quellmark.Game.Progression;

/// <summary>The armory: the samurai in what he wears, his stats, and the inventory of each of his six slots.</summary>
public sealed partial class TavernScreen : View
{
    private const int FuseMission = 22;
    private const float LobbyHideDelay = 0.45f;

    /// <summary>The piece selected in the list; and the one that was worn when the list opened.</summary>
    public Element? ActElement, ElementBeforeEquip;

    /// <summary>False while a list is being built or closed, or an equip request waits.</summary>
    public bool CanShow = true;

    /// <summary>The fuse tab is choosing material, so taps on cells go to it.</summary>
    public bool FusionTime;

    public EquipmentTypeEquipped _typeEquipped;

    /// <summary>False for a moment after a list opens or closes.</summary>
    private bool CooldownShow = true;

    private static AppController App => AppController.instance;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Login => Data.loginModel;

    private static CanvasLobbyController Lobby => CanvasLobbyController.instance;

    private static MainModelController Model => Lobby._main_model;

    private static Widget InputBlock => PermanentCanvasController.instance.BlockScreen;

    private static bool InEquipmentTutorial => OnboardingController.instance.OBState == OnBoardingState.EquipmentTutorial;

    private bool IsDojoGear => _typeEquipped == EquipmentTypeEquipped.Dojo;

    /// <summary>Redraws the essence counter.</summary>
    public void InitElements() => _essence.Figure.Text = Data.GetMoneyByK(Login.essence);

    /// <summary>Redraws the six worn slots.</summary>
    public void EquipIcons()
    {
        ShowWornSlots();
        EventManager.TriggerEvent(GameEvents.CheckNotification);
    }

    /// <summary>
    /// Fills the screen from the data while it is still hidden, so that the lobby can have it painted ahead at the size at
    /// which it opens. Showing it fills it again, for whatever has changed meanwhile.
    /// </summary>
    public void FillAhead() => Fill();

    public void CloseTavern()
    {
        if (CooldownShow)
        {
            Lobby.GoMapScreen();
        }
    }

    protected override void OnStart()
    {
        EventManager.StartListening(GameEvents.EquipWS, EquipListener);
        EventManager.StartListening(GameEvents.UnEquipWS, EquipListener);
        EventManager.StartListening(ArmoryRequests.Breakdown.Success, SellListener);
        EventManager.StartListening(ArmoryRequests.SetEquipmentToFavorite.Success, FinishLock);
        EventManager.StartListening(ArmoryRequests.SetEquipmentToFavorite.Failure, FinishLock);
        EventManager.StartListening(GameEvents.RefreshEssenceWS, InitElements);
        EventManager.StartListening(OniRequests.EquipOni.Success, SetDataOniListener);
        EventManager.StartListening(GameEvents.GetOniFromSlot, PressSlotListener);
        EventManager.StartListening(GameEvents.EquipAllWS, ListenerEquipAll);
        EventManager.StartListening(GameEvents.EquipAllTimeWS, ListenerEquipAllByTime);
        TimedOfferChance.Armory.Try(this);
    }

    protected override void OnShow()
    {
        Lobby._Screen_Actual = TypeScreenActual.Armory;
        Locks.Gather();
        Model.SetActive(true);
        Model.SetTavern();
        Model.ClearDemonFlag();
        Model.CheckInvokeFlag();
        DressAsWorn();

        _from_continue = false;
        Fill();
        EventManager.TriggerEvent(GameEvents.CheckNotification);
        After(LobbyHideDelay, CheckCloseLobby);
    }

    protected override void OnHide()
    {
        // Every way out sends the gathered locks, a scene that is closing under the armoury too.
        Locks.Release();
        if (!Lobby.Exists() || !Model.Exists())
        {
            return;
        }

        CheckFinishByTime();
        if (IsDojoGear)
        {
            _typeEquipped = EquipmentTypeEquipped.Normal;
            App.ChangeToEquipmentEquipped(_typeEquipped);
            App.ActualizeStatsPlayer();
        }

        UC.CloseUpgradePopUp();
        AbandonList();
        Model.ReturnToRest();
        Model.SetActive(false);
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            SendWhatIsPending();
        }
    }

    private void SendWhatIsPending()
    {
        CheckSendWS();
        CheckFinishByTime();
    }

    private void CheckCloseLobby()
    {
        if (IsShown)
        {
            Lobby.LobbyScreen.SetActive(false);
        }
    }

    /// <summary>Everything on the screen that comes from the data, and from nowhere else.</summary>
    private void Fill()
    {
        CheckTutorialListGuide();
        SlotSelected = Prefs.GetInt(SelectedPresetKey);
        CheckOrder();
        InitElements();
        ShowWornSlots();
        ShowHero();
        _go_back_dojo.SetActive(IsDojoGear);
        _slots_go.SetActive(!IsDojoGear);
        CheckListSlots();
    }

    private void ShowWornSlots()
    {
        foreach (var (slot, button) in ElementsButtons.Index())
        {
            button.Show(App._Elements[slot]);
            button.NewMark.SetActive(App.HasEquipmentTypeNewObject(slot));
        }
    }

    private void CheckIsNewObjectType(int type)
    {
        ElementsButtons[type].NewMark.SetActive(App.HasEquipmentTypeNewObject(type));
        EventManager.TriggerEvent(GameEvents.CheckNotification);
    }

    /// <summary>Points at the last slot, never the breastplate's, whose piece would further the beginner's mission.</summary>
    private void CheckTutorialListGuide()
    {
        var mission = Data.GetActualMissionTutorial();
        bool Furthers(Element piece) => piece._Equipped && (mission.id_onboarding_quest_type == FuseMission
            ? Data.CanFuse(piece)
            : Data.CanImprove(piece.ID) && piece._LVL < mission.min_value);

        var wanted = Array.FindLastIndex(App._Elements, Furthers);
        foreach (var (slot, button) in ElementsButtons.Index())
        {
            button.Guide.SetActive(slot == wanted && slot != (int)EquipType.Breastplate);
        }
    }
}
