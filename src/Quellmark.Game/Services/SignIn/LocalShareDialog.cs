/*
 * Asks the player to confirm sharing a link. The confirm button answers with the link itself,
 * while closing or hiding the popup answers null, so the caller need only test for null.
 */
namespace Quellmark.Game.Services;

/// <summary>Shows the page that would be shared, and says that the real service is not contacted.</summary>
public sealed class LocalShareDialog : StandInDialog<string>
{
    private Picture _icon = null!;
    private Label _explanation = null!, _link = null!;

    /// <summary>
    /// Fills widgets that Build assigns, so the view must be built first.
    /// </summary>
    public void Ask(OutsideAccount account, string link, Action<string?> done)
    {
        AnswerTo(done);
        _icon.Source = account.Icon;
        _explanation.Text = Loc.Format("LocalShare_Text", Loc.Text(account.TitleKey));
        _link.Text = link;
    }

    protected override Widget Build() =>
        Kit.Popup("LocalShare_Title", Cancel,
            _icon = new Picture().Size(180),
            _explanation = new Label(Styles.InkBody),
            _link = new Label(Styles.InkCaption) { Literal = true },
            Kit.Button("LocalShare_Confirm", () => Answer(_link.Text)).Named("LocalShare_Confirm"));
}
