namespace Quellmark.Game.Tests;

/// <summary>The privacy policy and the terms, read from the settings.</summary>
public sealed class PolicyTermsTests : PlayerDataTest
{
    /// <summary>Their titles speak the player's language, as the documents under them do: they stood in English over Russian.</summary>
    [Theory]
    [InlineData(GameLanguage.Russian, true, "Политика конфиденциальности")]
    [InlineData(GameLanguage.Vietnamese, false, "Điều khoản dịch vụ")]
    [InlineData(GameLanguage.English, true, "Privacy Policy")]
    public void The_documents_titles_are_in_the_players_language(GameLanguage language, bool policy, string title)
    {
        Languages.Use(language);
        var popup = new PolicyTermsPopup();
        _ = popup.Root;
        popup.SetData(policy);
        Assert.Contains(title, Texts(popup.Root));
    }

    private static IEnumerable<string> Texts(Widget widget) =>
        widget.Children.OfType<Widget>().SelectMany(Texts).Prepend((widget as Label)?.PlainText ?? "");
}
