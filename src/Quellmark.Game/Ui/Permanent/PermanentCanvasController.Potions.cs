namespace Quellmark.Game.Ui;

// The choice of potions before a run, in the mode of the run that it prepares.
public sealed partial class PermanentCanvasController
{
    public EnterDungeonScreen _EDS => Dialog<EnterDungeonScreen>();

    public void OpenPopUpPotions() => OpenPotionChoice(mode: 0);

    public void OpenPopUpPotionsCursed() => OpenPotionChoice(mode: 1);

    public void OpenPopUPPotionsDemonBoss() => OpenPotionChoice(mode: 2);

    public void OpenPopUPPotionsInk() => OpenPotionChoice(mode: 3);

    public void OpenPopUpPotionsBanshee() => OpenPotionChoice(mode: 4);

    public void OpenPopUPPotionsEventFestivity(FestivityType type) => OpenPotionChoice(type switch
    {
        FestivityType.Normal => 5,
        FestivityType.Campaign => 6,
        _ => null,
    });

    public void OpenPopUpPotionsNewDemonBoss() => OpenPotionChoice(mode: 7);

    public void OpenPopUpPotionsNewCursed() => OpenPotionChoice(mode: 8);

    public void OpenPopupsPotionRift() => OpenPotionChoice(mode: 9);

    public void OpenPopupsPotionRiftDungeon() => OpenPotionChoice(mode: 10);

    public void ClosePopUpPotions()
    {
        if (IsOpen<EnterDungeonScreen>())
        {
            _EDS.ClosePopUP();
        }

        // The hard campaign's slots follow the choice even when it was closed by another way than its own button.
        CanvasLobbyController.instance?.ScreenIfMade<CampaignHardController>()?.SetSlotsPotions();
        Hide<EnterDungeonScreen>();
    }

    /// <summary>Closes the potions before a run, when they are those of the run that <paramref name="prepares"/> names.</summary>
    public void ClosePotionsOf(Predicate<EnterDungeonScreen> prepares)
    {
        if (IsOpen<EnterDungeonScreen>() && prepares(_EDS))
        {
            ClosePopUpPotions();
        }
    }

    /// <summary>No mode keeps the one used last.</summary>
    private void OpenPotionChoice(int? mode)
    {
        if (mode is { } chosen)
        {
            _EDS.SetType(chosen);
        }

        _EDS.InitInventory();
        Open<EnterDungeonScreen>();
        _EDS.ReadPotionsAgain();
    }

    private void CallBackSellPotion() => _EDS.SellPotionsCallBack();
}
