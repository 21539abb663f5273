namespace Quellmark.Game.Progression;

/// <summary>A place beside the anvil for one fuse material.</summary>
public sealed class FuseSocket : Widget
{
    private const float Side = 160, FillSeconds = 0.5f;

    private readonly RarityFrame _content = new RarityFrame(Side).Hidden();

    public FuseSocket()
    {
        this.Size(Side).Hidden();
        AddChild(new Picture("upgrade/socket").Size(Side + 24).Float());
        AddChild(_content);
    }

    /// <summary>The list's cell whose piece or forge gem lies here.</summary>
    public ButtonTavernScreen? Material { get; private set; }

    /// <summary>The material is still flying in.</summary>
    public bool IsFilling { get; private set; }

    public void Put(ButtonTavernScreen cell, int tier, Action onSettled)
    {
        (Material, IsFilling) = (cell, true);
        cell.SelectionMark.SetActive(true);
        (_content.Rarity, _content.Icon.Source) = ((RarityLook)RarityTiers.FamilyOf(tier), cell.Marker.IconObject.Source);
        _content.SetActive(true);
        (_content.Position, _content.Scale) = (cell.Root.Position, 1);
        _content.MoveTo(0, 0, FillSeconds).OnComplete(() =>
        {
            IsFilling = false;
            OverlayParticles.RenderGem(Position, DataManager.instance.GetColorByID(tier));
            onSettled();
        });
    }

    /// <summary>The material flies into the piece and vanishes.</summary>
    public void FeedTo(Widget piece, float seconds)
    {
        _content.FlyTo(piece.Position, seconds);
        _content.ScaleTo(0, seconds);
    }

    public void Clear()
    {
        Material?.SelectionMark.SetActive(false);
        (Material, IsFilling) = (null, false);
        _content.KillTweens();
        _content.SetActive(false);
    }
}
