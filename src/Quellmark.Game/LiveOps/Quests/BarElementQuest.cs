/*
 * Draws one step of the quest points bar and lets the player claim its reward. The stretch is
 * filled by the points gained since the previous step, and the prize above is plain, ready to
 * claim or checked off. Claim sends the request and registers the reward to be shown when it is
 * granted.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>One step of a points bar: its stretch of the bar, and its reward above it.</summary>
public sealed class BarElementQuest(uint lastminpoint, uint actualpoints, QuestSystemBarRewardsModel step) : View
{
    private const float CellSize = 116;
    private const float RepeatGuardSeconds = 0.5f;

    /// <summary>
    /// Made once, so the cell drawn and the reward announced by Claim are the same object.
    /// </summary>
    private readonly ElementRewardVIP rewardtemp = DataManager.instance.GenerateQuestBarReward(step);
    private bool Once;

    private bool IsReached => actualpoints >= step.min_points;

    /// <summary>
    /// With the last step at 100 and this one at 300, 150 points fill (150 - 100) / 200 = 0.25. The
    /// cast to float keeps points below the last step from wrapping round as uint, and Max turns
    /// them into 0; the other Max avoids dividing by 0 when both steps are equal.
    /// </summary>
    private float Fill => IsReached ? 1 : Math.Max(0, (float)actualpoints - lastminpoint) / Math.Max(1, step.min_points - lastminpoint);

    public void Claim()
    {
        if (Once)
        {
            return;
        }

        ServerController.instance.ClaimQuestSystemBarRewards(step.id);
        PermanentCanvasController.instance.SetRewardReclaimElementWhenGranted([rewardtemp]);
        // Repeated taps are dropped for half a second, then allowed again whatever the server has
        // answered.
        Once = true;
        After(RepeatGuardSeconds, () => Once = false);
    }

    protected override Widget Build() =>
        new Column(10,
            Prize().At(Anchor.Right),
            new Bar(BarLook.Gold, 26) { FillAmount = Fill }.FillWidth(),
            new Label(Styles.SmallFigure.In(IsReached ? Theme.Gold : Theme.Mist)).Saying(Loc.Number(step.min_points)).Wide(CellSize).At(Anchor.Right))
        .Grow();

    private Widget Prize()
    {
        var cell = ButtonRewardVIP.Of(rewardtemp, CellSize);
        if (!IsReached)
        {
            return cell;
        }

        if (step.is_claimed)
        {
            cell.UnableElement();
            return new Widget(cell, new Picture("kit/check").Size(72));
        }

        // The cell lies inside the button and must let the tap through to it.
        cell.Root.IgnoresInput = true;
        return new Button(Claim, Kit.Glow(Theme.PaleGold, 220), cell, Kit.RedDot().Set(dot => dot.SetActive(true))).Named($"Step{step.id}");
    }
}
