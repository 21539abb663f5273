namespace Quellmark.Game.Modes;

/// <summary>
/// Offers the cursed run that the server still holds open. It cannot be dismissed: the lobby would otherwise go on
/// believing a run is under way.
/// </summary>
public sealed class CursedResumePopup : View
{
    private bool _resumed;

    protected override Widget Build() =>
        new Widget(
            Kit.Popup("Cursed_ResumeTitle", null,
                new Picture("cursed/torch-lit").Size(150, 250),
                new Label(Styles.InkBody, "Cursed_ResumeText").Wide(760),
                Kit.Button("Cursed_Resume", ResumeCursedDungeon).Named("Resume")))
        .Fill().Blocking().Skinned(Skins.Scrim).OnLayer(Layers.Popups);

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
