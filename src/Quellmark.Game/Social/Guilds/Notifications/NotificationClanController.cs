/*
 * Fills a scrolling column with one row per guild notification. The first showing calls Fill, and
 * later showings keep the rows as they are until something calls Fill again. Fill reads the list
 * from the data manager, clears the old rows and starts the List routine, which adds the new ones
 * over several frames.
 */
namespace Quellmark.Game.Social;

/// <summary>Every notification of the guild, the newest first. It is built the first time it is shown.</summary>
public sealed class NotificationClanController : View
{
    private const int RowsWithWaits = 7;
    private const float RowDelay = 0.001f;

    private readonly Column _content = new Column(10).FillWidth();
    private readonly List<NotificationClanElement> _list_buttons = [];
    private Widget _empty = null!;
    private bool _built;
    private Routine? _listing;

    public void Deleteicons()
    {
        _list_buttons.ForEach(row => row.Root.Destroy());
        _list_buttons.Clear();
    }

    public void Close() => SetActive(false);

    protected override void OnShow()
    {
        if (!_built)
        {
            Fill();
        }
    }

    /// <summary>Lists the notifications that the last guild reply holds, afresh.</summary>
    public void Fill()
    {
        _built = true;
        // Stopped before the rows are destroyed, since a listing that still waits would go on
        // adding its old rows to the new ones.
        Stop(_listing);
        Deleteicons();
        var list = DataManager.instance.Info_Lobby_Guild?.clan_notification_list ?? [];
        _empty.SetActive(list.Count == 0);
        _listing = Run(List(list));
    }

    protected override Widget Build() =>
        Kit.Screen("Guild_Notifications", Close,
                _empty = new Label(Styles.Body, "Guild_News_Empty").FillWidth().Hidden(),
                Kit.Scroll(_content))
            .BetweenBars().Hidden();

    private IEnumerator<Wait> List(List<ClanNotificationModel> list)
    {
        // Goes from the end, so of three entries index 2 becomes the top row.
        for (var index = list.Count - 1; index >= 0; index--)
        {
            var row = new NotificationClanElement();
            _content.AddChild(row.Root);
            row.SetDataGeneral(list[index]);
            _list_buttons.Add(row);
            // The count already includes this row: rows 1 to 7 each wait, and from the 8th on the
            // rest are added without a pause.
            if (_list_buttons.Count <= RowsWithWaits)
            {
                yield return Wait.Seconds(RowDelay);
            }
        }
    }
}
