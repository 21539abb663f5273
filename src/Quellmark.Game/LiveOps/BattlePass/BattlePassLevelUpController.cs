namespace Quellmark.Game.LiveOps;

/// <summary>
/// Buying levels of the pass: a target level, the rewards that the jump unlocks and its price in magatamas. The price is
/// checked against the magatamas as soon as the popup opens, not only when the target moves.
/// </summary>
public sealed class BattlePassLevelUpController : View
{
    private const int RowSize = 6;

    private readonly Label ActualLevel = new(Styles.InkFigure), TargetLevel = new(Styles.InkFigure), SubTitle = new(Styles.InkBody);
    private readonly Label _knob = new(Styles.Figure.Sized(30));
    private readonly Column Content = new(12);
    private readonly List<BattlePassLevelUpElement> Listbuttons = [];
    private Slider SliderPickLevel = null!;
    private TextButton BuyButton = null!;
    private int _min, _max, _target;

    public GetBattlePassModel Bp { get; private set; } = new();

    public int NRewards { get; private set; }

    public bool Buying { get; private set; }

    private BattlePassModel Pass => Bp.battle_pass_list[0];

    public void IncreaseTargetLevel() => SetTarget(_target + 1);

    public void DecreaseTargetLevel() => SetTarget(_target - 1);

    public void BuyBPXP()
    {
        if (Buying || !Affordable(_target))
        {
            return;
        }

        Buying = true;
        ServerController.instance.BuyBattlePassPoints(BattlePassRules.Threshold(Bp, _target));
        BuyButton.Interactable = false;
    }

    public void Close() => SetActive(false);

    public void InvokeRewardLevelBetweenLevels(uint minpoints, uint maxpoints)
    {
        Listbuttons.ForEach(row => row.Root.Destroy());
        Listbuttons.Clear();
        var records = BattlePassRules.Between(Pass, minpoints, maxpoints).Select(DataManager.instance.GenerateBattlePassRewards).ToList();
        NRewards = records.Count;
        foreach (var chunk in records.Chunk(RowSize))
        {
            var row = new BattlePassLevelUpElement();
            Content.AddChild(row.Root);
            row.SetFalseAllRewards();
            for (var slot = 0; slot < chunk.Length; slot++)
            {
                row.SetRewardByPosition(chunk[slot], slot);
            }

            Listbuttons.Add(row);
        }
    }

    private void SetInfoLevelUp()
    {
        var current = BattlePassRules.CurrentLevel(Bp);
        ActualLevel.Text = Level(current);
        TargetLevel.Text = Level(current + 1);
        SubTitle.Text = Boost(current + 1, 1);
        InvokeRewardLevelBetweenLevels(Pass.points, Pass.points + BattlePassRules.Step(Bp));
        (_min, _max) = (current + 1, (int)(BattlePassRules.LastThreshold(Bp) / Math.Max(BattlePassRules.Step(Bp), 1)));
        _target = _min;
        SliderPickLevel.Value = 0;
        _knob.Text = "1";
        ShowPrice(_min);
    }

    private void SetTarget(int target)
    {
        _target = Math.Clamp(target, _min, Math.Max(_min, _max));
        SliderPickLevel.Value = _max > _min ? (float)(_target - _min) / (_max - _min) : 0;
        ActualizeInfoLevelUp();
    }

    private void ActualizeInfoLevelUp()
    {
        if (Buying)
        {
            return;
        }

        TargetLevel.Text = Level(_target);
        InvokeRewardLevelBetweenLevels(Pass.points, (uint)_target * BattlePassRules.Step(Bp));
        _knob.Text = $"{_target - BattlePassRules.CurrentLevel(Bp)}";
        SubTitle.Text = Boost(_target, NRewards);
        ShowPrice(_target);
    }

    /// <summary>
    /// Changed on purpose: the rewards are one counted text after the level, where the pieces of the sentence read
    /// "unlock 1 rewards".
    /// </summary>
    private static string Boost(int level, int rewards) => $"{Loc.Text("BP_Boost_to_1")}{Level(level)} {Loc.Count("BP_Boost_Unlock", rewards)}";

    /// <summary>A level of the pass, with the language's own mark, where it was "Lv." in every language.</summary>
    private static string Level(int level) => Loc.Format("Kit_Level", level);

    private bool Affordable(int level) => DataManager.instance.loginModel.magatamas >= BattlePassRules.Price(Bp, level);

    private void ShowPrice(int level)
    {
        BuyButton.Caption.Text = Loc.Number(BattlePassRules.Price(Bp, level));
        BuyButton.Caption.Color = PriceButton.Tint(Affordable(level));
        BuyButton.Interactable = Affordable(level);
    }

    private void Slid(float value) => SetTarget(_min + (int)MathF.Round(value * (_max - _min)));

    protected override void OnCreate()
    {
        EventManager.StartListening(BattlePassRequests.BuyBattlePassPoints.Success, Close, this);
        EventManager.StartListening(BattlePassRequests.BuyBattlePassPoints.Failure, EndRefusedPurchase, this);
        EventManager.StartListening(BattlePassRequests.GetBattlePass.Success, () =>
        {
            if (!Buying)
            {
                ReadAgain();
            }
        }, this);
    }

    protected override void OnShow() => ReadAgain();

    /// <summary>A lost try goes out again from the connection popup; a refused purchase is over, and the popup is free again.</summary>
    private void EndRefusedPurchase()
    {
        if (Buying && !ServerController.instance.IsPending(BattlePassRequests.BuyBattlePassPoints))
        {
            ReadAgain();
        }
    }

    /// <summary>The popup from the pass as the server last gave it: its level, its price and the magatamas to pay it.</summary>
    private void ReadAgain()
    {
        if (!IsShown)
        {
            return;
        }

        Buying = false;
        Bp = DataManager.instance.gbpm ?? new GetBattlePassModel();
        if (Bp.battle_pass_list.Count == 0 || Pass.points >= BattlePassRules.LastThreshold(Bp))
        {
            Close();
            return;
        }

        SetInfoLevelUp();
    }

    protected override Widget Build() =>
        Kit.Popup("BP_LevelUpTitle", Close,
            new Row(24, ActualLevel, new Picture("kit/arrow-right").Size(48), TargetLevel.Named("PassTargetLevel")),
            SubTitle.FillWidth(),
            new Row(12,
                Kit.IconButton("kit/minus", DecreaseTargetLevel, 76).Named("LevelDown"),
                new Column(4, (SliderPickLevel = Kit.Slider(Slid)).FillWidth().Named("LevelSlider"), _knob).Grow(),
                Kit.IconButton("kit/plus", IncreaseTargetLevel, 76).Named("LevelMore")).FillWidth(),
            Kit.Scroll(Content.FillWidth()).Tall(360),
            BuyButton = Kit.Button(null, BuyBPXP, ButtonLook.Buy).WithIcon(Currency.Magatamas).Named("BuyLevels"))
        .OnLayer(Layers.Popups);
}
