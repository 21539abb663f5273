namespace Quellmark.Game.Modes;

/// <summary>A demon boss standing in a screen, breathing, in the looks of its difficulty.</summary>
public sealed class DemonBossFigure : StageView
{
    /// <summary>World units from under the feet of an ordinary yokai to above its head.</summary>
    private const float FramedHeight = 7.5f;
    private const float FootRoom = 0.3f;

    private GameObject? _body;
    private (string Asset, int Difficulty) _shown = ("", -1);

    public DemonBossFigure()
        : base(new Vector3(0, (FramedHeight / 2) - FootRoom, 0), FramedHeight)
    {
    }

    /// <summary>Stands the kind of the boss here; a big kind is framed as much larger as it fights.</summary>
    public void Show(string asset, int difficulty)
    {
        if (_shown == (asset, difficulty))
        {
            return;
        }

        _body?.Destroy();
        _body = null;
        _shown = (asset, difficulty);
        if (EnemyKinds.Find(asset) is not { } kind)
        {
            return;
        }

        // A kind drawn taller than its skeleton, such as the moon god under his crescent, is framed taller too, so
        // that it stays within its card.
        var height = FramedHeight * kind.Scale * Math.Max(1, ClipSet.Load(kind.Clips).Scale);
        Camera.Frame(new Vector3(0, (height / 2) - FootRoom, 0), height);
        _body = Stage.AddChild(AssetBundleController.instance?.TakeBoss(asset, difficulty) ?? kind.MakeDisplay(difficulty));
    }

    /// <summary>The boss as a dark shape, its kind not yet known to the player.</summary>
    public void Darken(bool dark) => Silhouette = dark ? Theme.Ink : null;
}
