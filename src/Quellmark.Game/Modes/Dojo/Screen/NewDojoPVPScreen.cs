namespace Quellmark.Game.Modes;

/// <summary>
/// The dojo's lobby screen. Its rivals, its non-player opponents and its ranking are still to come, and their tabs say
/// so; its hall of fame stands, so the screen opens on it.
/// </summary>
public sealed class NewDojoPVPScreen : View
{
    private const int Rivals = 0, NonPlayers = 1, Ranking = 2, HallOfFame = 3;

    private static readonly UnbuiltFeature[] StillToCome = [UnbuiltFeature.DojoRivals, UnbuiltFeature.DojoOpponents, UnbuiltFeature.DojoRanking];

    private readonly HallOfFameController _hall = new();
    private Tabs _tabs = null!;
    private Widget hall_of_fame_go = null!;

    public void OpenDojoOption(int id)
    {
        if (id != HallOfFame)
        {
            Unbuilt.Screen(StillToCome[id]);
            return;
        }

        _tabs.Select(id);
        hall_of_fame_go.SetActive(true);
        CanvasLobbyController.instance.SetActualScreen(TypeScreenActual.Dojo_Hall_of_Fame);
    }

    /// <summary>
    /// Stands the hall, hidden, as the screen opens on it, for a window to paint ahead: the screen's first opening drew its
    /// dojo, podiums and dressed figures in its first frames. Showing the screen stands it again.
    /// </summary>
    public void StandAhead()
    {
        hall_of_fame_go.SetActive(true);
        _hall.StandAhead();
    }

    protected override void OnShow()
    {
        // The dojo list that the screen would ask for first belongs to its rivals.
        Unbuilt.Hook(UnbuiltFeature.DojoList);
        hall_of_fame_go.SetActive(false);
        OpenDojoOption(HallOfFame);
    }

    private void Back()
    {
        SetActive(false);
        CanvasLobbyController.instance.OpenPlayScreen();
    }

    protected override Widget Build()
    {
        _tabs = new Tabs(OpenDojoOption, "Dojo_Tab_Rivals", "Dojo_Tab_NonPlayers", "Dojo_Tab_Ranking", "Dojo_Tab_HallOfFame");
        foreach (var tab in new[] { Rivals, NonPlayers, Ranking })
        {
            _tabs[tab].Padlock.SetActive(true);
        }

        var screen = Kit.Screen("Dojo_Title", Back,
            _tabs,
            new Widget(hall_of_fame_go = _hall.Root.Hidden()).FillWidth().Grow())
            .BetweenBars();
        screen.Backdrop.Source = "halls/dojo";
        return screen;
    }
}
