/*
 * Shows one member's damage as a row with a bar split into up to three tries. Build places the
 * widgets once, and SetData then fills and positions them from the raid's rooms. RaidDamage
 * supplies the cumulative ends, the middles and the colour order, as fractions of the bar or as
 * try numbers, and SetData turns the fractions into offsets by multiplying by BarWidth. The
 * figures stand in a separate strip of the same width, so the same offsets line up with the bar
 * above.
 */
namespace Quellmark.Game.Modes;

/// <summary>One member of the damage list: rank, portrait, name, total, and up to three tries stacked along a bar.</summary>
public sealed class DamageElement : View
{
    private static readonly Rgba Own = Rgba.Bytes(0, 207, 231);
    /// <summary>
    /// Indexed by a try's place in RaidDamage.ColourOrder, not by its number. With an order of 2,
    /// 1, 3, the second try takes Danger, the first Gold and the third Experience.
    /// </summary>
    private static readonly BarLook[] ByDamage = [BarLook.Danger, BarLook.Gold, BarLook.Experience];
    private static readonly Rgba Gold = Rgba.Hex("#eab748"), Silver = Rgba.Hex("#b8d6e3"), Bronze = Rgba.Hex("#ce8164");
    private const float BarWidth = 620, MarkSize = 32, FigureWidth = 92;

    private readonly Picture _shine = (Picture)new Picture("kit/rays").Size(96).Float().Hidden();
    private readonly Widget _limit = new Widget().Size(6, 48).Skinned(new FlatSkin(Theme.PaleGold, 3)).Float(Anchor.Left, 0, 0).Hidden();

    private readonly Label _rank = new(Styles.Figure), _name = new(Styles.Heading with { Align = Align.Start, Wraps = false }), _total = new(Styles.Figure);
    private readonly PortraitElement _portrait = new(90);
    private readonly Widget _track = new Widget().FillWidth().Tall(40).Skinned(Skins.Well);
    private readonly (Widget Bar, Label Text, Picture Mark)[] _tries = [Try(), Try(), Try()];

    public float Total { get; private set; }

    public Label Rank => _rank;

    /// <summary>
    /// Where each try ends along the bar, counted from the bar's left edge and not from the
    /// previous try.
    /// </summary>
    public (float First, float Second, float Third) Fills { get; private set; }

    public void SetData(UserRaidBossList member, int rank, float top, IReadOnlyList<ClanRaidBossRoomModel> rooms)
    {
        Total = member.damage_done;
        _rank.Text = Loc.Number(rank);
        _rank.Color = Rgba.White;
        _rank.Corners = RaidDamage.RankCorners(rank);
        _shine.SetActive(rank is >= 1 and <= 3);
        // Ranks past 3 also fall to Bronze, but the line above has already hidden their shine.
        _shine.Colored(rank switch { 1 => Gold, 2 => Silver, _ => Bronze });
        _name.Text = member.username;
        _name.Colored(member.id_user == DataManager.instance.loginModel.id_user ? Own : Rgba.White);
        _total.Text = Loc.Number(Math.Round(member.damage_done));
        _portrait.SetPortrait(member.id_base_user_logo, member.id_icon_user_logo);
        // Each try's damage by name, not by a sequence over the tries: the framework's sequences over ints were compiled in
        // the frame that first showed the list.
        float[] damage = [RaidDamage.ForTry(rooms, member.id_user, 1), RaidDamage.ForTry(rooms, member.id_user, 2), RaidDamage.ForTry(rooms, member.id_user, 3)];
        Fills = RaidDamage.Bars(damage[0], damage[1], damage[2], top);
        var ends = new[] { Fills.First, Fills.Second, Fills.Third };
        var marks = RaidDamage.Marks(Fills);
        var middles = new[] { marks.First, marks.Second, marks.Third };
        var order = RaidDamage.ColourOrder(damage[0], damage[1], damage[2]);
        const float width = BarWidth;
        var last = 0f;
        for (var index = 0; index < 3; index++)
        {
            var (bar, text, mark) = _tries[index];
            // A negative figure means there is no such try, and its bar, figure and mark are
            // hidden. Zero still counts as a try.
            var present = damage[index] >= 0;
            // With ends of 0.5 and 0.8, the second try starts at 310 and is 186 wide on the 620
            // bar.
            var start = index == 0 ? 0 : ends[index - 1];
            bar.SetActive(present);
            text.SetActive(present);
            mark.SetActive(present);
            if (!present)
            {
                continue;
            }

            // The order holds try numbers from 1, hence index + 1. A present try missing from it
            // would give -1 and throw.
            bar.Skinned(ByDamage[Array.IndexOf(order, index + 1)]);
            // Never below zero, should an end lie before the previous one.
            bar.Wide(Math.Max(0, ends[index] - start) * width);
            bar.Offset = new System.Numerics.Vector2(start * width, 0);
            text.Text = Loc.Number(Math.Round(damage[index]));
            mark.Source = RaidDamage.DiedIn(rooms, member.id_user, index + 1) ? "raid/try-lost" : "raid/try-left";
            mark.Offset = new System.Numerics.Vector2((middles[index] * width) - (MarkSize / 2), 0);

            // A try's figure sits under the middle of its stretch, not a tenth past its end, where the last would leave the row.
            text.Offset = new System.Numerics.Vector2(Math.Clamp((middles[index] * width) - (FigureWidth / 2), 0, width - FigureWidth), 0);
            // Keeps the end of the last try present, or 0 when there is none, for the limit mark
            // below.
            last = ends[index];
        }

        var limit = RaidDamage.Limit(last);
        _limit.SetActive(limit is not null);
        // A limit past the end is held at the bar's right edge, so 1.2 is drawn at 620.
        _limit.Offset = new System.Numerics.Vector2(Math.Min(limit ?? 0, 1) * width, 0);
    }

    protected override Widget Build()
    {
        var bars = new Widget(_track).Wide(BarWidth).Tall(40);
        foreach (var (bar, _, _) in _tries)
        {
            bars.AddChild(bar.Float(Anchor.Left, 0, 0));
        }

        // A second pass, so that the marks come after all the bars among the children, and the
        // limit after both.
        foreach (var (_, _, mark) in _tries)
        {
            bars.AddChild(mark.Float(Anchor.Left, 0, 0));
        }

        bars.AddChild(_limit);

        return Kit.Panel(
            Skins.Slate,
            new Row(14, new Widget(_shine, _rank).Size(72), _portrait, new Column(4, _name.FillWidth(), _total).Grow()).FillWidth(),
            bars,
            Figures()).FillWidth();
    }

    private static (Widget Bar, Label Text, Picture Mark) Try() =>
        (new Widget().Tall(34), new Label(Styles.Caption.Sized(24)).Wide(FigureWidth), new Picture().Size(MarkSize));

    private Widget Figures()
    {
        var figures = new Widget().Wide(BarWidth).Tall(34);
        foreach (var (_, text, _) in _tries)
        {
            figures.AddChild(text.Float(Anchor.Left, 0, 0));
        }

        return figures;
    }
}
