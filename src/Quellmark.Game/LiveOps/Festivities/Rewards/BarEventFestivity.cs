/*
 * Shows one reward's bar and sends its claim. SetBar has PointsBarLook work out the state from the
 * reward row and the player's points, then copies it onto the widgets that Build made. The claim
 * button runs ReclaimElement, which marks the row taken in the shared festivity list and calls the
 * rebuild action to redraw. SetBar has to come before a claim, since it supplies the reward id and
 * the element to show.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>
/// One points bar of a festivity: its reward, the stretch of points from the reward before it, and its claim once the
/// player's points reach it. Claiming spends nothing.
/// </summary>
public sealed class BarEventFestivity(Action rebuild) : View
{
    public const float Step = 300;

    private const float CellSize = 120;

    private readonly ButtonRewardVIP RewardElement = new(CellSize);
    private Bar BarFill = null!;
    private Label CurrentExperience = null!, _threshold = null!;
    private Picture Lockpad = null!, Tick = null!;
    private Widget ButtonReclaim = null!, SpecialBar = null!;

    public EventFestivityPointsRewardModel _efprm { get; private set; } = new();

    public ElementRewardVIP _element { get; private set; } = new();

    public bool Current { get; private set; }

    public bool Getcurrent() => Current;

    public void SetBar(EventFestivityPointsRewardModel ef, int LastPoints, int CurrenPoint)
    {
        // The label and picture fields are null until Build has run, so Root is read before they
        // are touched.
        _ = Root;
        // With no festivity in the sign-in list, the row's own festivity id picks the colour.
        var festivity = DataManager.instance.loginModel.current_event_festivity_list.FirstOrDefault()?.id ?? ef.id_event_festivity_type;
        CurrentExperience.Color = DataManager.instance.GetColorEventCoin(festivity);
        _efprm = ef;
        // With thresholds 100 and 300, 150 points give a fill of 50 / 200 = 0.25 and make the bar
        // current; at 300 it is full, no longer current, and claimable unless already claimed.
        var look = PointsBarLook.Of(ef, LastPoints, CurrenPoint);
        Current = look.Current;
        CurrentExperience.Text = look.Points;
        _threshold.Text = Loc.Number(ef.min_points);
        Lockpad.SetActive(look.Locked);
        BarFill.FillAmount = look.Fill;
        ButtonReclaim.SetActive(look.Claimable);
        _element = FestivityRewardRecords.OfBar(ef);
        RewardElement.SetReward(_element);
        // Greyed holds both for a bar not yet reached and for one already claimed.
        if (look.Greyed)
        {
            RewardElement.UnableElement();
        }

        Tick.SetActive(look.Ticked);
        SpecialBar.SetActive(look.Special);
        Root.Named($"PointsBar{ef.id}");
    }

    public void ReclaimElement()
    {
        var data = DataManager.instance;
        if (_efprm.has_claimed || data.ClaimedRewardEvent)
        {
            return;
        }

        // Set before the request goes out, so a second press on any bar returns early;
        // RefusedClaims.Refused releases it when the server refuses.
        data.ClaimedRewardEvent = true;
        ServerController.instance.ClaimEventFestivityPointsReward(_efprm.id);
        PermanentCanvasController.instance.SetRewardReclaimElementWhenGranted([_element]);
        Festivities.All.FirstOrDefault()?.user_event_festivity.event_festivity_points_reward_list
            .FindAll(reward => reward.id == _efprm.id).ForEach(reward => reward.has_claimed = true);
        // Runs after the row is marked, so the redrawn bar reads as claimed without waiting for
        // the reply.
        rebuild();
        AppController.instance._DropedElements.Clear();
    }

    protected override Widget Build() =>
        new Column(6,
            new Widget(
                SpecialBar = new Widget(Kit.Glow(Theme.Gold, CellSize * 1.7f), Sunburst.Of(CellSize * 1.4f).Colored(Theme.PaleGold)).Hidden(),
                RewardElement,
                Tick = new Picture("kit/check").Size(72).Float(Anchor.BottomRight, -4, -4).Hidden())
            .Size(CellSize + 24),
            new Widget(
                // The fill is the kit's gold in every festivity; the festivity's own art is the row's base behind it.
                BarFill = new Bar(BarLook.Gold, 38).FillWidth(),
                CurrentExperience = new Label(Styles.SmallFigure),
                Lockpad = new Picture("kit/lock").Size(52).At(Anchor.Left, -10).Hidden(),
                ButtonReclaim = Kit.Button("Festivity_Claim", ReclaimElement).Small(200).Tall(60).Named("ClaimPoints").Hidden())
            .Size(Step - 24, 60),
            _threshold = new Label(Styles.Caption.In(Theme.PaleGold)).Size(Step - 24, 30))
        .Wide(Step);
}
