namespace Quellmark.Game.Services;

/// <summary>Asks which of this device's profiles to sign in as, and says that the real service is not contacted.</summary>
public sealed class LocalSignInDialog : StandInDialog<string>
{
    private Picture _icon = null!;
    private Label _explanation = null!;
    private TextInput _profile = null!;

    public void Ask(OutsideAccount account, string? lastProfile, Action<string?> done)
    {
        AnswerTo(done);
        _icon.Source = account.Icon;
        _explanation.Text = Loc.Format("LocalSignIn_Text", Loc.Text(account.TitleKey));
        _profile.Text = lastProfile ?? "";
        _profile.Focus();
    }

    // Over the loading screen, which cannot fade while the game is held.
    protected override Widget Build() =>
        Kit.Popup("LocalSignIn_Title", Cancel,
            _icon = new Picture().Size(180),
            _explanation = new Label(Styles.InkBody),
            _profile = Kit.TextField("LocalSignIn_Profile", NameEntry.LongestName).Set(field => field.Submitted = Confirm),
            Kit.Button("LocalSignIn_Confirm", Confirm, needs: _profile))
        .OnLayer(Layers.Loading + 1);

    private void Confirm()
    {
        if (_profile.Text.Trim() is { Length: > 0 } profile)
        {
            Answer(profile);
        }
    }
}
