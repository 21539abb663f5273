/*
 * Reports to Unbuilt.Screen as "improve" when the upgrade popup is opened, and sends the closing
 * and fusing calls to Unbuilt.Hook. Its state queries answer false whatever was called before.
 */
namespace Quellmark.Game.Progression;

public partial class UpgradeController : View
{
    protected override Widget Build() => new();
    public bool GetIsImproving() => false;
    public bool Open => false;
    public Element? ElementBeforeFuse { get; set; }
    /// <summary>
    /// Each read builds a new Element, so a change made through this property is gone at the next
    /// read.
    /// </summary>
    public Element ActElementFuse => new();
    public Element ElSelec => new();
    public bool CheckIsinTheSame(int pos) => false;
    public void OpenUpgradePopUp(Element ActEl, int pos) => Unbuilt.Screen("improve");
    public void CloseUpgradePopUp() => Unbuilt.Hook("pending");
    public void CloseImprove() => Unbuilt.Hook("pending");
    public void CloseFuse(bool makeCurrent = false) => Unbuilt.Hook("pending");
    public void ResetFuse() => Unbuilt.Hook("pending");
    public void CheckTabEngrave(Element piece) => Unbuilt.Hook("pending");
    public void ShowFusion(int position, ButtonTavernScreen cell) => Unbuilt.Hook("pending");
    public void AddItemToFuse() => Unbuilt.Hook("pending");
}
