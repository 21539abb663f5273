/*
 * Runs a draw from reply to payout: SetSummon stores the reply and resets the scene, a tap reaches
 * Instantiate, and after a delay CDInstantiate starts the single or tenfold coroutine, which ends
 * in Finish. The looted list of the reply is the shared state: the coroutines read it to fill the
 * cells, and InstantiateRewards hands its rows on and clears it when the scene hides.
 * OnceInstantiante guards against a second tap starting a second reveal.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>
/// Plays a draw from a fortune box: the box waits for a tap, shakes, and gives up its rewards one by one, the best with a
/// highlight, a shake and a stronger burst. When the scene is hidden, every reward flies to its counter.
/// </summary>
public sealed partial class SummonEquipFestivityController : View
{
    public const int SingleEffect = 20, BestEffect = 21;

    private const float ShakeSeconds = 0.5f, ShakeStrength = 20, OpenDelay = 0.5f, SingleReveal = 0.5f, SingleAfter = 0.5f,
        SingleRedraw = 0.35f, TenfoldStep = 0.35f, TenfoldAfter = 0.5f, TenfoldRedraw = 0.5f;

    private const int ShakeVibrato = 200;

    public DropEventFestivityBoxRewardsModel _festivityrewards { get; private set; } = new();

    public bool OnceInstantiante { get; private set; }

    /// <summary>
    /// A default festivity stands in when none is listed, so an empty list does not break the
    /// lookup itself.
    /// </summary>
    private static EventFestivityBoxModel Box => (Festivities.All.FirstOrDefault() ?? new()).event_festivity_box;

    private static DataManager Data => DataManager.instance;

    /// <summary>
    /// Must come before the tap, since the reveal reads the reply kept here. Cells and buttons left
    /// over from the previous draw are put away first, so that the new one starts from a closed
    /// box.
    /// </summary>
    public void SetSummon(DropEventFestivityBoxRewardsModel reply)
    {
        // Reading Root has the tree built before the fields that Build assigns are used.
        _ = Root;
        _pull1_GO.SetActive(false);
        _pull10_GO.SetActive(false);
        _festivityrewards = reply;
        foreach (var cell in ListPulled10.Append(ObjectPulled1))
        {
            cell.Hide();
        }

        _back.SetActive(false);
        _pulls.SetActive(false);
        PressHereGO.SetActive(true);
        OnceInstantiante = false;
        BoxButton.Source = Database.instance._SOC._icons.GetEquipBox($"{Box.session.current_box_order}");
        _coins.ForEach(coin => coin.Source = FestivityPrice.Coin(Festivities.All.FirstOrDefault()?.id ?? 0));
        Lobby.CanPressBack = true;
    }

    public void Instantiate()
    {
        if (OnceInstantiante)
        {
            return;
        }

        PressHereGO.SetActive(false);
        BoxButton.Shake(ShakeSeconds, ShakeStrength, ShakeVibrato);
        // Set before the delay rather than after it, so taps during the shake are already ignored.
        // SetSummon and InstantiateRewards clear it again.
        OnceInstantiante = true;
        After(OpenDelay, CDInstantiate);
    }

    public void CloseScreen() => SetActive(false);

    /// <summary>Each reward flies to its counter, once: a second hiding finds the list empty.</summary>
    public void InstantiateRewards()
    {
        // Without the permanent canvas the method leaves before the list is cleared, so a later
        // call can still hand the rewards on.
        if (PermanentCanvasController.instance is null)
        {
            return;
        }

        foreach (var row in _festivityrewards.event_festivity_box_rewards_looted_list)
        {
            Data.SetRewardCoins(Data.GenerateBoxReward(row));
        }

        _festivityrewards.event_festivity_box_rewards_looted_list.Clear();
        OnceInstantiante = false;
    }

    /// <summary>
    /// Hiding can come in the middle of a reveal, while the touch blocker is still up, so it is
    /// lowered here as well as in the coroutines.
    /// </summary>
    protected override void OnHide()
    {
        InstantiateRewards();
        if (CanvasLobbyController.instance is { } lobby)
        {
            lobby.CanPressBack = false;
        }

        PermanentCanvasController.instance?.BlockScreen.SetActive(false);
    }

    private static CanvasLobbyController Lobby => CanvasLobbyController.instance;

    /// <summary>The box screen behind, which the scene belongs to.</summary>
    private static EquipFestivityController? Boxes => CanvasLobbyController.instance?.ScreenIfMade<EquipFestivityController>();

    /// <summary>
    /// Two rows or more play the tenfold scene. One row or none plays the single scene, which for
    /// an empty list shows no reward but still reaches Finish and its buttons.
    /// </summary>
    private void CDInstantiate() =>
        Run(_festivityrewards.event_festivity_box_rewards_looted_list.Count > 1 ? SummonScene10() : SummonScene1());

    private IEnumerator<Wait> SummonScene1()
    {
        WritePrice(_pricepull1, 1);
        _pull1_GO.SetActive(true);
        Reveal(true);
        yield return Wait.Seconds(SingleReveal);
        if (_festivityrewards.event_festivity_box_rewards_looted_list is [var row, ..])
        {
            Show(ObjectPulled1, row, SingleEffect);
        }

        PermanentCanvasController.instance.BlockScreen.SetActive(false);
        yield return Wait.Seconds(SingleAfter);
        // The screen behind is called only once the reward has had its time on show, and the
        // buttons come after a further pause: 0.5 + 0.5 + 0.35 = 1.35 seconds from the start of
        // this scene.
        Boxes?.SetDataAfterInvoke();
        yield return Wait.Seconds(SingleRedraw);
        Finish(_button_pull1);
    }

    private IEnumerator<Wait> SummonScene10()
    {
        WritePrice(_pricepull10, BoxChain.Tenfold);
        _pull10_GO.SetActive(true);
        Reveal(true);
        // A loop, not the framework's sequences over pairs of a place and a row, which its first draw compiled in its frame.
        var looted = _festivityrewards.event_festivity_box_rewards_looted_list;
        // Bounded by both lists: with more rows than cells the surplus is not revealed, though
        // InstantiateRewards still handles it, and with fewer rows the last cells stay empty. Ten
        // rows take 10 × 0.35 = 3.5 seconds.
        for (var index = 0; index < looted.Count && index < ListPulled10.Count; index++)
        {
            yield return Wait.Seconds(TenfoldStep);
            Show(ListPulled10[index], looted[index], looted[index].is_best_reward ? BestEffect : SingleEffect);
        }

        PermanentCanvasController.instance.BlockScreen.SetActive(false);
        yield return Wait.Seconds(TenfoldAfter);
        Boxes?.SetDataAfterInvoke();
        yield return Wait.Seconds(TenfoldRedraw);
        Finish(_button_pull10);
    }

    /// <summary>While the rewards come, the pull-again and back buttons are away and touches are swallowed.</summary>
    private void Reveal(bool blocking)
    {
        _back.SetActive(false);
        _pulls.SetActive(false);
        PermanentCanvasController.instance.BlockScreen.SetActive(blocking);
    }

    private void Show(PulledCell cell, EventFestivityBoxRewardsModel row, int effect)
    {
        cell.Show(Data.GenerateBoxReward(row), row.is_best_reward);
        if (row.is_best_reward)
        {
            Root.Shake(ShakeSeconds, ShakeStrength, ShakeVibrato);
        }

        OverlayParticles.RenderCanvasEffect(cell.Root.Position, effect);
    }

    /// <summary>
    /// Offers again only the size of draw just played, by comparing the given widget with both
    /// buttons; passing _button_pull1 shows that one and hides the other.
    /// </summary>
    private void Finish(Widget again)
    {
        _pulls.SetActive(true);
        _button_pull1.SetActive(again == _button_pull1);
        _button_pull10.SetActive(again == _button_pull10);
        _back.SetActive(true);
        Lobby.CanPressBack = false;
    }

    /// <summary>
    /// The cost grows with the count, with no discount: at 50 points a draw, ten cost 500. The
    /// comparison is inclusive, so a balance of exactly 500 counts as enough.
    /// </summary>
    private static void WritePrice(Label price, int count)
    {
        var cost = Box.points_cost * count;
        price.Text = Loc.Number(cost);
        price.Color = PriceButton.Tint(Box.session.points >= cost);
    }
}
