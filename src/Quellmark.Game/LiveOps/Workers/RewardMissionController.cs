/*
 * Shows what a worker mission pays, on two tabs: with the present squad, or at a fixed multiplier
 * of 2. SetData stores the mission and a tab press stores CurrentReward; both then call Draw,
 * which refills the reward rows and texts from these two values and DataManager. Build creates the
 * tab marks that Draw switches, so it has to run before the first Draw.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>The rewards popup of a mission: what its squad earns now, and what a squad at 200 % would.</summary>
public sealed class RewardMissionController : View
{
    private const float Cell = 140;
    private const float Best = 2;
    private static readonly Rgba BestColor = new(0.99215686f, 0.8980392f, 0.6313726f, 1);

    private readonly Row ContentMajor = new(10);
    private readonly Row ContentMultiply = new(10);
    private readonly Label _textbest_current = new(Styles.Heading);
    private readonly Label _text_succes_percentage = new(Styles.Figure);
    private readonly Label _text_succes = new(Styles.Body, "Workers_PReward_Success");
    /// <summary>
    /// Set through Tab's out parameters while Build runs, and null until then.
    /// </summary>
    private Widget _pressed_current = null!, _presset_best = null!;

    public WorkersMissionsModel _contract { get; private set; } = new();

    public bool CurrentReward { get; private set; } = true;

    public void SetData(WorkersMissionsModel mission)
    {
        _contract = mission;
        Draw();
    }

    public void PressCurrentBestTab(bool current)
    {
        CurrentReward = current;
        Draw();
    }

    /// <summary>
    /// Only the flag goes back to the present squad here; the rows and marks follow at the next
    /// Draw.
    /// </summary>
    protected override void OnShow() => CurrentReward = true;

    private void Draw()
    {
        var fraction = DataManager.instance.GetPercentageElementalContract(_contract);
        // On the current tab the squad's fraction goes through ClaimMultiplier, while the
        // percentage below shows the fraction itself.
        var multiplier = CurrentReward ? WorkerRules.ClaimMultiplier(fraction) : Best;
        // The arguments do not depend on the tab, so a tab press changes only the second row's
        // amounts.
        ContentMajor.Refill(DataManager.instance.GetRewardsModelMission(_contract, false, 0).Select(reward => ButtonRewardVIP.Of(reward, Cell).Root));
        ContentMultiply.Refill(DataManager.instance.GetRewardsModelMission(_contract, true, multiplier).Select(reward => ButtonRewardVIP.Of(reward, Cell).Root));
        // Percent multiplies by 100, so Best, 2, is shown as 200 with one decimal.
        _text_succes_percentage.Text = WorkerTexts.Percent(CurrentReward ? fraction : Best);
        _pressed_current.SetActive(CurrentReward);
        _presset_best.SetActive(!CurrentReward);
        _textbest_current.Key = CurrentReward ? "Workers_PReward_Tab1" : "Workers_PReward_Tab2";
        foreach (var text in new[] { _textbest_current, _text_succes_percentage, _text_succes })
        {
            text.Color = CurrentReward ? Rgba.White : BestColor;
        }
    }

    /// <summary>
    /// The mark is handed out separately because Draw shows it under the chosen tab only.
    /// </summary>
    private static Widget Tab(string key, Action onPress, out Widget mark)
    {
        mark = new Widget().Size(280, 10).Skinned(new FlatSkin(Theme.Gold, 5));
        return new Column(6, Kit.Button(key, onPress, ButtonLook.Secondary).Small(300).Named(key), mark);
    }

    protected override Widget Build() =>
        Kit.Popup("Workers_PReward_Title", () => SetActive(false),
            new Row(24, Tab("Workers_PReward_Tab1", () => PressCurrentBestTab(true), out _pressed_current),
                Tab("Workers_PReward_Tab2", () => PressCurrentBestTab(false), out _presset_best)),
            new Column(6, _textbest_current, new Row(12, _text_succes, _text_succes_percentage)).FillWidth().Padded(16, 12).Skinned(Skins.Indigo),
            new Label(Styles.InkCaption, "Workers_PReward_Fixed").FillWidth(),
            ContentMajor,
            new Label(Styles.InkCaption, "Workers_PReward_Dynamic").FillWidth(),
            ContentMultiply);
}
