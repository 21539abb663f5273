namespace Quellmark.Game.App;

/// <summary>The privacy policy or the terms of service, to read in the game.</summary>
public sealed class PolicyTermsPopup : View
{
    private PopupFrame _frame = null!;
    private Widget _policy_scroll = null!;
    private Widget _terms_scroll = null!;

    public void SetData(bool policy)
    {
        _policy_scroll.SetActive(policy);
        _terms_scroll.SetActive(!policy);
        // The titles were fixed English texts; they speak the player's language, as the documents under them do.
        _frame.Title.Key = policy ? "Policy_Title" : "Terms_Title";
    }

    public void Close() => SetActive(false);

    protected override Widget Build() => _frame =
        Kit.Popup(null, Close, _policy_scroll = Document("Policy"), _terms_scroll = Document("Terms"), Kit.Button("Kit_Ok", Close))
        .OnLayer(Layers.Information);

    private static ScrollView Document(string name)
    {
        var clauses = Enumerable.InfiniteSequence(1, 1).Select(number => $"{name}_{number}").TakeWhile(Loc.Has).Select(key =>
            new Column(6,
                new Label(Styles.InkHeading.Left.In(Theme.Crimson), $"{key}_Title").FillWidth(),
                new Label(Styles.InkBody.Sized(32).Left, key).FillWidth()).FillWidth());
        return new ScrollView(new Column(28, [.. clauses]).FillWidth().Padded(16, 8)).FillWidth().Tall(860);
    }
}
