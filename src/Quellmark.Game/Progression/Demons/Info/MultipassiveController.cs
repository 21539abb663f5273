/*
 * Fills a popup with numbered steps: a sliding chain of badges above, a column of descriptions
 * below, both built from the same step numbers. SetData is the entry: it asks Data for the count
 * and the current step, has Badge and TextRow make one widget per step, then slides the chain.
 * Only the two containers outlive a call, and each SetData refills them.
 */
namespace Quellmark.Game.Progression;

/// <summary>The steps of a demon's multipassive: a chain of badges centred on the current one, over what each does.</summary>
public sealed partial class MultipassiveController : View
{
    private const float BadgeSpacing = 375;
    private const float ShortestRow = 60;

    private static readonly Rgba Dimmed = Rgba.Bytes(175, 175, 175);

    private readonly Row _chain = new(0);
    private readonly Column _texts = Kit.Panel(Skins.Indigo);

    private static DataManager Data => DataManager.instance;

    public void SetData(OniModel oni)
    {
        var (count, current) = (Data.NumberMultipassive(oni.id), Data.ActualLevelPassive(oni));
        var steps = Enumerable.Range(1, count).ToList();
        // The current badge needs an owned demon, while the text row below is highlighted for the
        // current step either way.
        _chain.Refill(steps.Select(step => Badge(oni, step, step == current && oni.IsOwned, step == count)));
        _texts.Refill(steps.Select(step => TextRow(oni, step, step == current)));
        _chain.KillTweens();
        // The shift is measured from the middle of the row, (count + 1) / 2. With 5 steps, current
        // 1 gives (1 - 3) * -375 = 750, which moves the row right until the first badge is
        // centred; current 3 gives 0.
        _chain.MoveTo((current - (count * 0.5f + 0.5f)) * -BadgeSpacing, 0, 0.5f).Delayed(0.05f);
    }

    public void Close() => SetActive(false);

    protected override Widget Build() =>
        Kit.Popup("Title_Multipassive_Popup", Close,
            new Widget(_chain.Float()) { Clips = true }.FillWidth().Tall(250).Skinned(Skins.Band),
            _texts)
        .Set(popup => popup.Sheet.Wide(1000));

    private static Widget Badge(OniModel oni, int step, bool isCurrent, bool isLast)
    {
        var unlock = Data.GetDemonLevelByMultiLevel(oni, step);
        var isReached = oni.oni_level >= unlock;
        var color = isReached ? Rgba.White : Dimmed;
        var link = new Bar(BarLook.Gold, 28).Wide(BadgeSpacing - 150).Float(Anchor.Center, BadgeSpacing / 2, -20);
        // Unlocks at 20 and 40 with a level of 25 fill 5 / 20 = 0.25 of the link; a level under 20
        // clamps to 0. The last step is excluded first, so step + 1 is not asked for beyond the
        // count.
        link.FillAmount = isLast ? 0 : Maths.Clamp01((float)(oni.oni_level - unlock) / (Data.GetDemonLevelByMultiLevel(oni, step + 1) - unlock));
        link.SetActive(!isLast);
        var medallion = new Picture($"kit/medallion-{(isCurrent ? "red" : isReached ? "jade" : "night")}").Size(isCurrent ? 160 : 128);
        return new Widget(
            link,
            new Column(0,
                new Widget(medallion, new Label(Styles.Title).Saying($"{step}").Colored(color)).Size(160),
                new Label(Styles.Figure).Saying(Loc.Format("Oni_Level", unlock)).Colored(color))).Wide(BadgeSpacing);
    }

    private static Widget TextRow(OniModel oni, int step, bool isCurrent)
    {
        var color = isCurrent ? Theme.PaleGold : oni.oni_level < Data.GetDemonLevelByMultiLevel(oni, step) ? Dimmed : Rgba.White;
        return new Row(16,
            new Label(Styles.Heading).Saying($"{step}").Colored(color).Size(ShortestRow),
            new Label(Styles.Body.Sized(30).Left).Saying(Data.GetMultipassiveText(oni, step)).Colored(color).Grow()).FillWidth();
    }
}
