/*
 * Lays out the chat from top to bottom: connecting notice, message list, failure notice, letters
 * left, then the field with its send button. Enter and the button both go through AddPlayerText,
 * which ignores blank text and a second send while one is unanswered. The two notices start
 * hidden, and the chat's event and send handlers show them.
 */
namespace Quellmark.Game.Social;

public sealed partial class ChatGuildController
{
    private readonly Column ContentButtons = new(14);
    private readonly TextInput Input = Kit.TextField("Guild_Chat_Placeholder", MaxMessageLength).Named("ChatInput");
    private Widget ConectingText = null!;
    private Label _left = null!;
    private Label _failed = null!;
    private ScrollView _scroll = null!;

    /// <summary>The field that an on-screen keyboard would cover.</summary>
    public Widget InputArea => Input;

    protected override Widget Build()
    {
        Input.Submitted = () => AddPlayerText(Input.Text);
        Input.CountsLetters = true;
        Input.Changed = _ =>
        {
            // Any edit takes back the notice of the last failed send, whose text is still in the
            // field, and counts the letters again.
            _failed.SetActive(false);
            ShowLettersLeft();
        };
        return new Column(16,
                ConectingText = new Row(12, new Picture("kit/clock").Size(48), new Label(Styles.Caption, "Guild_Chat_Connecting")).Hidden(),
                _scroll = Kit.Scroll(ContentButtons.FillWidth()),
                _failed = new Label(Styles.Caption.In(Theme.Vermilion), "Guild_Chat_NotSent").FillWidth().Hidden(),
                _left = new Label(Styles.Caption).Named("LettersLeft").FillWidth(),
                new Row(16, Input.Grow(), Kit.Button("Guild_Chat_Send", () => AddPlayerText(Input.Text), Input).Small(220)).FillWidth())
            .FillWidth().Grow();
    }

    /// <summary>The letters that the field still takes, in red once it takes no more.</summary>
    private void ShowLettersLeft()
    {
        _left.Text = Loc.Count("Guild_Chat_LettersLeft", Input.Left);
        _left.Color = Input.Left > 0 ? Styles.Caption.Color : Theme.Vermilion;
    }
}
