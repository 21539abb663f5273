/*
 * Information popup filled from a position and type or from a reward element; its name and
 * description are constant empty strings.
 */
namespace Quellmark.Game.Ui;

public partial class PopUpInformation : View
{
    protected override Widget Build() => new();
    /// <summary>
    /// Omitting _type is the same as passing 0.
    /// </summary>
    public void SetPopUp(Vector3 position, InfoType type, uint _type = 0) => Unbuilt.Hook("pending");
    public void SetPopUpGeneral(ElementRewardVIP element) => Unbuilt.Hook("pending");
    public void SetInfoMaterialTenka(uint id, ElementRewardVIP element) => Unbuilt.Hook("pending");
    public string GetName() => "";
    public string GetDescription() => "";
}
