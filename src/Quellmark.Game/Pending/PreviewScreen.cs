/*
 * Reports to Unbuilt.Screen as "preview" when shown, and passes both list initialisers to
 * Unbuilt.Hook without reading the lists. CloseFromlobby hides the view.
 */
namespace Quellmark.Game.Ui;

public partial class PreviewScreen : View
{
    protected override Widget Build() => new();
    protected override void OnShow() => Unbuilt.Screen("preview");
    public void CloseFromlobby() => SetActive(false);
    public void InitPreviewScreen(List<EquipmentBaseModel> list) => Unbuilt.Hook("pending");
    public void InitPreviewScreenChest(List<EquipmentBaseModel> list) => Unbuilt.Hook("pending");
}
