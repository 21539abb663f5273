using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.LiveOps;

/// <summary>
/// The fortune boxes of a festivity: any box of the chain with its rewards and grand reward, draws of one or ten from the
/// current box for box points, and the way up to the next box. The lists of boxes other than the current one come from
/// the server a page at a time and are kept for as long as the game runs.
/// </summary>
public sealed partial class EquipFestivityController : View
{
    private const float GuardSeconds = 0.5f, OpeningBuildDelay = 0.3f, BuildDelay = 0.1f, RowStepSeconds = 0.0025f,
        RowsCleared = 0.5f;

    private const int PacedRows = 5;

    /// <summary>The festivity that carries the fortune boxes.</summary>
    public const int BoxFestivity = 10;

    private readonly List<ButtonEquipFestivity> ListButtons = [];
    private bool OnceSummon, OnceInvoke, isinvoking, OnEnableBool;
    private Routine? _build;

    public int _actual_box_id { get; private set; }

    /// <summary>The box whose rewards the screen shows; the arrows move on from it before the next box's list comes.</summary>
    private int _shown_box;

    public int actual_reward_position { get; private set; }

    /// <summary>What the festivity screen does once this one closes.</summary>
    public Action? Closed { get; set; }

    private static DataManager Data => DataManager.instance;

    /// <summary>The event whose box this is: the first of the loaded festivity.</summary>
    private static EventFestivityModel Event => Festivities.All.FirstOrDefault() ?? new();

    private static EventFestivityBoxModel Box => Event.event_festivity_box;

    private static int Current => Box.session.current_box_order;

    /// <summary>Opens the boxes over the festivity screen.</summary>
    public static EquipFestivityController Open(Action? closed = null)
    {
        var screen = CanvasLobbyController.instance.Canvas<EquipFestivityController>();
        screen.Closed = closed;
        screen.SetActive(true);
        return screen;
    }

    /// <summary>Keeps a box's list unless one is kept already: the first kept is the one read.</summary>
    public static void AddListRewards(List<EventFestivityBoxRewardsModel> list, int id) => Data.ListsRewards.TryAdd(id, list);

    public static void ChangeListRewards(List<EventFestivityBoxRewardsModel> list, int id)
    {
        if (Data.ListsRewards.ContainsKey(id))
        {
            Data.ListsRewards[id] = list;
        }
    }

    public static List<EventFestivityBoxRewardsModel> ListOf(int id) => Data.ListsRewards.GetValueOrDefault(id) ?? [];

    /// <summary>Fills a box's bar and count with what is left in it; the festivity screen uses it for its box button.</summary>
    public static void SetDataBar(Bar barimage, int id, Label text)
    {
        AddListRewards(Box.rewards_list, Current);
        var list = ListOf(id);
        var rest = BoxChain.Rest(list, id);
        barimage.FillAmount = list.Count > 0 ? (float)rest / list.Count : 0;
        text.Text = $"{rest}/{list.Count}";
    }

    /// <summary>A draw came back: the pull scene plays it.</summary>
    public void SetSummon(DropEventFestivityBoxRewardsModel defbrm)
    {
        _summon_screen.SetActive(true);
        _summon_screen.SetSummon(defbrm);
    }

    /// <summary>Draws the shown box again; the pull scene calls it while it plays.</summary>
    public void SetDataAfterInvoke() => SetDataBox(_actual_box_id);

    public void MoveBox(int id)
    {
        if (OnceInvoke)
        {
            return;
        }

        OnceInvoke = true;
        _actual_box_id = actual_reward_position = BoxChain.Paged(_actual_box_id, id);
        if (Data.ListsRewards.ContainsKey(_actual_box_id))
        {
            SetDataBox(_actual_box_id);
        }
        else
        {
            ServerController.instance.GetEventFestivityBoxRewardPagination(Event.id, (ushort)_actual_box_id);
        }
    }

    public void SummonOne() => Summon(1);

    public void SummonTen() => Summon(BoxChain.Tenfold);

    public void UpgradeBox()
    {
        if (OnceSummon)
        {
            return;
        }

        ServerController.instance.UpgradeEventFestivityBox(Event.id);
        Guard();
    }

    public void CloseEquipFestivity()
    {
        Closed?.Invoke();
        SetActive(false);
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(FestivityRewardRequests.GetEventFestivityBoxRewardPagination.Success, SetDataAfterInvoke, this);
        EventManager.StartListening(FestivityRewardRequests.UpgradeEventFestivityBox.Success, Upgraded, this);
        EventManager.StartListening(FestivityRewardRequests.DropEventFestivityBoxRewards.Success, Pulled, this);
    }

    protected override void OnShow()
    {
        Cancel(DestroyRows);
        OnEnableBool = true;
        _actual_box_id = actual_reward_position = Current;
        DestroyRows();
        SetDataBox(_actual_box_id);
        OnEnableBool = false;
    }

    protected override void OnHide()
    {
        _summon_screen.SetActive(false);
        if (isinvoking)
        {
            // Hiding ends the build before it lets go of the screen, so it is let go of here.
            PermanentCanvasController.instance.BlockScreen.SetActive(false);
            OnceInvoke = isinvoking = false;
        }

        After(RowsCleared, DestroyRows);
    }

    private void Summon(int count)
    {
        var list = ListOf(_actual_box_id);
        if (OnceSummon || !BoxChain.CanDraw(count, BoxChain.Rest(list, _actual_box_id), _actual_box_id == Current, Box.session.points, Box.points_cost))
        {
            return;
        }

        ServerController.instance.DropEventFestivityBoxRewards(Event.id, (byte)count);
        Guard();
    }

    private void Guard()
    {
        OnceSummon = true;
        After(GuardSeconds, () => OnceSummon = false);
    }

    private void Pulled()
    {
        if (Root.ActiveInHierarchy && Data.LastBoxPull is { } pull)
        {
            SetSummon(pull);
        }
    }

    private void Upgraded()
    {
        ChangeListRewards(Box.rewards_list, Current);
        AddListRewards(Box.rewards_list, Current);
        _actual_box_id = actual_reward_position = Current;
        SetDataBox(_actual_box_id);
    }

    /// <summary>
    /// The <c>OnGiveUp</c> of a box's list. Refused, the screen stays on the box that it shows and its arrows move again,
    /// where they stood spent for good and the draws of the box shown were taken for another box's and did nothing.
    /// </summary>
    public static Action<Request> PageRefused { get; } = WhenRefused(() =>
    {
        foreach (var boxes in World.Current.FindAll<EquipFestivityController>())
        {
            (boxes._actual_box_id, boxes.actual_reward_position, boxes.OnceInvoke) = (boxes._shown_box, boxes._shown_box, false);
        }
    });

    private void SetDataBox(int box)
    {
        _ = Root;
        _shown_box = box;
        var standing = BoxChain.Standing(box, Current);
        SetDataBar(_bar_box, box, _actual_points_box);
        _name_box.Key = BoxChain.NameKey(box);
        _box_image.Source = Database.instance._SOC._icons.GetEquipBox($"{box}");
        _box_image.Color = standing == BoxStanding.Current ? Rgba.White : Rgba.Grey;
        _tick_box.SetActive(standing == BoxStanding.Done);
        _lockpad_box.SetActive(standing == BoxStanding.Ahead);
        _warning_text.SetActive(standing == BoxStanding.Ahead);
        _draws.SetActive(standing == BoxStanding.Current);
        WritePrice(_price_one_pull, 1);
        WritePrice(_price_ten_pull, BoxChain.Tenfold);
        _actual_points.Text = Loc.Number(Box.session.points);
        _coins.ForEach(coin => coin.Source = FestivityPrice.Coin(Event.id));
        SetGrandReward(box, standing);
        After(OnEnableBool ? OpeningBuildDelay : BuildDelay, () => InitButtons(box));
        var last = box >= BoxChain.LastBox;
        _arrows.SetActive(!last);
        _grand_rewardGO.SetActive(!last);
        _warning_text.SetActive(!last && standing == BoxStanding.Ahead);
        _upgrade.SetActive(standing == BoxStanding.Current && !last && BoxChain.Grand(ListOf(box)) is { is_reclaimed: true });
        if (standing == BoxStanding.Done)
        {
            _bar_box.FillAmount = 0;
            _actual_points_box.Key = "EquipFestivity_Complete";
        }
    }

    private void WritePrice(Label price, int count)
    {
        var cost = Box.points_cost * count;
        price.Text = Loc.Number(cost);
        price.Color = PriceButton.Tint(Box.session.points >= cost);
    }

    private void SetGrandReward(int box, BoxStanding standing)
    {
        var grand = BoxChain.Grand(ListOf(box));
        _grand_reward.SetReward(grand is null ? new ElementRewardVIP() : Data.GenerateBoxReward(grand));
        _grand_drawn.SetActive(grand is { is_reclaimed: true });
        _grand_ready.SetActive(grand is { is_reclaimed: true } && standing == BoxStanding.Current);
        if (standing == BoxStanding.Done)
        {
            _grand_reward.UnableElement();
        }
        else
        {
            _grand_reward.ActivateElement();
        }
    }

    private void DestroyRows()
    {
        Stop(_build);
        isinvoking = false;
        Content.DestroyChildren();
        ListButtons.Clear();
    }

    /// <summary>
    /// A build asked for while one runs starts again, rather than leave the first adding the old box's rows to the
    /// emptied list, so that the rows shown are always one whole box.
    /// </summary>
    private void InitButtons(int box)
    {
        Stop(_build);
        Content.DestroyChildren();
        ListButtons.Clear();
        _build = Run(BuildRows(box));
    }

    private IEnumerator<Wait> BuildRows(int box)
    {
        PermanentCanvasController.instance.BlockScreen.SetActive(true);
        OnceInvoke = isinvoking = true;
        var done = BoxChain.Standing(box, Current) == BoxStanding.Done;
        foreach (var (index, group) in BoxChain.Rows(ListOf(box)).Index())
        {
            var row = new ButtonEquipFestivity();
            Content.AddChild(row.Root);
            row.SetData(group, done);
            ListButtons.Add(row);
            if (index < PacedRows)
            {
                yield return Wait.Seconds(RowStepSeconds);
            }
        }

        PermanentCanvasController.instance.BlockScreen.SetActive(false);
        OnceInvoke = isinvoking = false;
    }
}
