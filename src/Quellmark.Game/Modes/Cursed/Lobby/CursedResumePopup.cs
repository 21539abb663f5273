namespace Quellmark.Game.Modes;

/// <summary>
/// Offers the cursed run that the server still holds open. Closing it leaves the run as it stands, to be offered again the
/// next time the lobby opens; giving it up is done below, from the run's own pause menu.
/// </summary>
public sealed class CursedResumePopup : View
{
    private bool _resumed;

    protected override Widget Build() =>
        new Widget(
            Kit.Popup("Cursed_ResumeTitle", Decline,
                new Picture("cursed/torch-lit").Size(150, 250),
                new Label(Styles.InkBody, "Cursed_ResumeText").Wide(760),
                new Label(Styles.InkCaption, "Cursed_ResumeLater").Wide(760),
                Kit.Button("Cursed_Resume", ResumeCursedDungeon).Named("Resume")))
        .Fill().Blocking().Skinned(Skins.Scrim).OnLayer(Layers.Popups)
        .With(new EveryFrame(() =>
        {
            if (Input.KeyDown(Key.Escape))
            {
                Decline();
            }
        }));

    /// <summary>Not now: the run waits, and the lobby offers it again on the next visit.</summary>
    private void Decline()
    {
        if (!_resumed)
        {
            SetActive(false);
        }
    }

    private void ResumeCursedDungeon()
    {
        if (_resumed)
        {
            return;
        }

        _resumed = true;
        SetActive(false);
        PermanentCanvasController.instance.LoadDungeonScene();
    }
}
