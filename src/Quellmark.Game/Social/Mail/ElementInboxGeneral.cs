/*
 * Fills one mailbox row from either a personal or a general mail. Each setter keeps its model and
 * hands the common parts to Fill, which writes the labels and reward cells. A tap passes the row
 * itself to the open callback, which can read the kept model and rewards from it. A row is meant
 * for one setter only, as neither clears the other's model.
 */
namespace Quellmark.Game.Social;

/// <summary>One mail of the mailbox: its title, its age and its rewards. A tap opens it.</summary>
public sealed class ElementInboxGeneral(Action<ElementInboxGeneral> open) : View
{
    private const int Cells = 3;
    private const float CellSize = 96;

    private static readonly Skin Claimed = Skins.Washi with { Trim = Theme.Mist };

    private readonly Label Title = new Label(Styles.InkFigure.Sized(32).Left) { Literal = true }.FillWidth();
    private readonly Label DaysAgo = new Label(Styles.InkCaption.Left).FillWidth();
    private readonly Row ListRewardsGO = new(8);
    private Widget Background = null!;

    /// <summary>
    /// The whole list, though the row draws at most three cells: a mail with five rewards shows
    /// three and still passes on five.
    /// </summary>
    public List<ElementRewardVIP> ListRewards { get; private set; } = [];

    public GeneralMailBoxModel? model { get; private set; }

    public PersonalMailBox? _personal { get; private set; }

    public bool IsPersonal => _personal is not null;

    public ElementInboxGeneral SetElementGeneral(GeneralMailBoxModel mail)
    {
        model = mail;
        return Fill(mail.title, mail.start_timestamp, mail.is_reclaimed, MailRules.RewardsOf(mail), $"General_{mail.id}");
    }

    public ElementInboxGeneral SetElementPersonal(PersonalMailBox mail)
    {
        _personal = mail;
        // The claimed state is tested here because RewardsOf for a personal mail ignores it, while
        // the one for a general mail checks it itself.
        return Fill(mail.title, mail.start_timestamp, mail.is_reclaimed, mail.is_reclaimed ? [] : MailRules.RewardsOf(mail), $"Personal_{Wire.ToText(mail.id)}");
    }

    protected override Widget Build() =>
        Background = new Button(() => open(this),
                new Row(16, new Picture("kit/letter").Size(80), new Column(4, Title, DaysAgo).Grow(), ListRewardsGO).Fill())
            .FillWidth().Tall(160).Padded(24, 12).Skinned(Skins.Washi);

    private ElementInboxGeneral Fill(string title, string start, bool claimed, List<ElementRewardVIP> rewards, string name)
    {
        // The prefix keeps the names apart when a personal and a general mail have the same id.
        Root.Name = name;
        Title.Text = title;
        DaysAgo.Text = ClanTimes.MailAge(start, ClanTimes.Now);
        ListRewards = rewards;
        ListRewardsGO.Refill(claimed ? [] : rewards.Take(Cells).Select(reward => ButtonRewardVIP.Of(reward, CellSize).Root));
        Background.Background = claimed ? Claimed : Skins.Washi;
        return this;
    }
}
