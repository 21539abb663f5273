/*
 * Shows the event's state on a lobby button that opens the event. SetInfo reads the offers held by
 * DataManager and derives the whole look from them; it runs when the view is shown and after each
 * successful request that can change the offers, so the button keeps no state of its own beyond
 * its widgets.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>The home page's way to the pick-a-demon event: a shadow until a demon is chosen, then that demon and the day.</summary>
public sealed partial class PickYourDemonLobby : View
{
    private readonly Picture _demon = new();
    private readonly Picture _question = new("kit/help");
    private readonly Label _name = new(Styles.SmallFigure.Sized(26) with { Wraps = true });
    private readonly Label _day = new(Styles.SmallFigure.Sized(24).In(Theme.PaleGold));

    public void OpenPickYourDemon() => CanvasLobbyController.instance.OpenPickYourDemon();

    public void SetInfo()
    {
        var offers = DataManager.instance.GetOnisPickYourDemon();
        // With no offer there is no first demon to draw, so the button hides and the rest is
        // skipped.
        if (offers is not [var first, ..])
        {
            SetActive(false);
            return;
        }

        // A list of exactly one demon is what marks the choice as made; several mean that it is
        // still open.
        var isChosen = offers.Count == 1;
        (_demon.Source, _demon.Color) = (first.oni.Image, isChosen ? Rgba.White : Rgba.Black);
        _name.Text = isChosen ? $"{Loc.Text("Recruit_PickDemon")} {first.oni.name}" : Loc.Text("RecruitADemon_PickDemon");
        _day.Text = $"{Loc.Text("Calendar_Text2")} {first.progress.days_count}/{PickYourDemonScreen.FinalDay}";
        _day.SetActive(isChosen);
        _question.SetActive(!isChosen);
    }

    protected override Widget Build() =>
        new Button(OpenPickYourDemon,
            new Row(4, new Widget(_demon.Size(104), _question.Size(44)), new Column(0, _name, _day).Grow())
                .Fill().Padded(14, 8).Skinned(Skins.Crimson))
        .Size(NewLobbyScreen.LeftColumnWidth, 136);

    protected override void OnCreate()
    {
        EventManager.StartListening(NewPlayerRequests.ChooseEmotionalKidnapping.Success, SetInfo, this);
        EventManager.StartListening(NewPlayerRequests.SeeTodayEmotionaKidnappingReward.Success, SetInfo, this);
        EventManager.StartListening(NewPlayerRequests.GetEmotionalKidnapping.Success, SetInfo, this);
    }

    protected override void OnShow() => SetInfo();
}
