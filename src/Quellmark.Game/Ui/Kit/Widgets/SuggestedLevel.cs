namespace Quellmark.Game.Ui;

/// <summary>A level on a badge in the colours of the tier that it needs, with a warning while no worn piece reaches it.</summary>
public sealed partial class SuggestedLevel(bool withDanger = false, float height = 52) : View
{
    private readonly Widget _background = new Widget().Fill().Float();
    private readonly Picture _danger = new Picture("kit/warning").Size(height * 0.8f).Named("Danger").Hidden();

    public Label _level { get; } = new(Styles.Figure.Sized(height * 0.7f));

    public bool WithDanger { get; set; } = withDanger;

    /// <summary>The highest level among the worn pieces; a loop, so that the badge's first frame compiles no sequence over ints.</summary>
    public static int GetBetterLevel()
    {
        var best = 0;
        foreach (var piece in AppController.instance._Elements)
        {
            best = Math.Max(best, piece._LVL);
        }

        return best;
    }

    public void SetData(int level)
    {
        var tier = DataManager.instance.GetRarityID_LVL(level);
        _level.Text = $"{level}";
        DataManager.instance.ChangeColorText(_level, tier);
        _background.Background = new FlatSkin(Theme.Ink, height * 0.3f, Theme.ColorOf((RarityLook)RarityTiers.FamilyOf(tier)), height / 14);
        _danger.SetActive(WithDanger && GetBetterLevel() < level);
    }

    protected override Widget Build() =>
        new Widget(_background, _level, _danger.Float(Anchor.TopRight, -height * 0.45f, -height * 0.35f)).Tall(height).Padded(height / 4, 0);
}
