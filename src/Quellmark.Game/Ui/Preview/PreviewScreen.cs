namespace Quellmark.Game.Ui;

/// <summary>Shows a set that can be won or bought on the samurai, or what another player wears, and returns to its opener.</summary>
public sealed partial class PreviewScreen : View
{
    private Origin _origin;

    private enum Origin
    {
        Act, Ranking, Guild, Banshee, Chest, OlderChest, Dojo, DemonBoss, RaidBossShop, Tenka, Event, DojoRanking, DemonBossRanking,
        CursedRiftRanking,
    }

    private static DataManager Data => DataManager.instance;

    private static CanvasLobbyController Lobby => CanvasLobbyController.instance;

    private EquipController EC => _model.Equipment;

    public void InitPreviewScreen(List<EquipmentBaseModel> equipment) => Preview(equipment, Origin.Act);

    public void InitPreviewScreenChest(List<EquipmentBaseModel> equipment) => Preview(equipment, Origin.Chest);

    public void InitPreviewOlderChest(List<EquipmentBaseModel> equipment) => Preview(equipment, Origin.OlderChest);

    public void InitPreviewScreenDojo(List<EquipmentBaseModel> equipment) => Preview(equipment, Origin.Dojo);

    public void InitPreviewScreenDemonBoss(List<EquipmentBaseModel> equipment) => Preview(equipment, Origin.DemonBoss);

    public void InitPreviewRaidBoss(List<EquipmentBaseModel> equipment) => Preview(equipment, Origin.RaidBossShop);

    public void ActivateFromEvent() => _origin = Origin.Event;

    public void ActivateFromDojo() => _origin = Origin.DojoRanking;

    public void ActivateFromDemonBossRanking() => _origin = Origin.DemonBossRanking;

    public void ActivateFromCursedRift() => _origin = Origin.CursedRiftRanking;

    public void ActivateFromTenka() => _origin = Origin.Tenka;

    public void Close()
    {
        switch (Leave())
        {
            case Origin.Act:
                Lobby.LobbyScreen.SetActive(true);
                Lobby.PlayScreenGO.SetActive(true);
                Lobby.ActSelection.SetActive(true);
                break;
            case Origin.Chest or Origin.Dojo or Origin.DemonBoss or Origin.RaidBossShop:
                Lobby.MarketPlace.SetActive(true);
                break;
            case Origin.OlderChest:
                // Saya's older store comes back, on its chest, over the market's page or the home page that it was opened
                // from: the market alone came back, and opened from the lobby's chest cell it stood empty, with home below.
                Lobby.LobbyScreen.SetActive(!Lobby.MarketPlace.ActiveSelf);
                Lobby.OpenOlderChests();
                break;
            case Origin.Tenka:
                FooterController.instance.PressAction(4);
                break;
            case Origin.Banshee:
                Lobby.Canvas<BansheeTower>().SetActive(true);
                break;
            case Origin.Event:
                RankingEventController.ReturnFromInspect();
                break;
            case Origin.DemonBossRanking:
                Lobby.Canvas<NewDemonBossScreen>().SetActive(true);
                break;
            case Origin.DojoRanking:
                var dojo = Lobby.Canvas<NewDojoPVPScreen>();
                dojo.FromPreview = true;
                dojo.SetActive(true);
                break;
            case Origin.CursedRiftRanking:
                Lobby.Canvas<CursedRiftController>().SetActive(true);
                break;
            case Origin.Guild when Lobby.ScreenIfMade<NewLobbyGuildController>() is { IsShown: true } hub:
                // The guild's panels stayed as they were under the inspect screen.
                hub.ComeToPreview = false;
                break;
            case Origin.Ranking when Lobby.ScreenIfMade<RankingController>() is { ComeToPreview: true } hub:
                // The hub kept its tab and list under the inspect screen.
                hub.SetActive(true);
                break;
            default:
                Lobby.LobbyScreen.SetActive(true);
                break;
        }
    }

    /// <summary>The hub is closing its screens, and chooses itself what comes next.</summary>
    public void CloseFromlobby() => Leave();

    private Origin Leave()
    {
        (var origin, _origin) = (_origin, Origin.Act);
        SetActive(false);
        return origin;
    }

    private void ShowMode(bool inspecting, string title)
    {
        InspectScreenGO.SetActive(inspecting);
        PreviewScreenGO.SetActive(!inspecting);
        (_frame.Title.Literal, _frame.Title.Text) = (true, title);
        _regalia.DestroyChildren();
        EC.ClearAllElements();
        EC.EquipWeaponBot("");
        _turntable.FaceFront();
        _model.Interactable = !inspecting;
    }
}
