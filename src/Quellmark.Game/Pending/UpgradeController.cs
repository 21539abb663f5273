namespace Quellmark.Game.Progression;

public partial class UpgradeController
{
    public bool GetIsImproving() => false;
}
