namespace Quellmark.Game.LiveOps;

/// <summary>
/// A reward as it comes out of a fortune box, with a halo when it is one of the box's best. Its place is kept while it
/// is empty, so that the rewards of a tenfold draw do not push one another about as they come.
/// </summary>
public sealed class PulledCell(float size) : View
{
    private const float RevealSeconds = 0.22f;

    private readonly ButtonRewardVIP _cell = new(size);
    private Widget _content = null!, _highlight = null!;

    public bool HasReward => _content.ActiveSelf;

    public bool IsBest => _highlight.ActiveSelf;

    public void Show(ElementRewardVIP reward, bool best)
    {
        _ = Root;
        _cell.SetReward(reward);
        _highlight.SetActive(best);
        _content.SetActive(true);
        _content.LocalScale = new Vector3(0.4f);
        _content.ScaleTo(1, RevealSeconds).Eased(Ease.OutBack);
    }

    public void Hide()
    {
        _ = Root;
        _highlight.SetActive(false);
        _content.SetActive(false);
    }

    protected override Widget Build() =>
        new Widget(
            _content = new Widget(
                _highlight = new Widget(Kit.Glow(Theme.Gold, size * 1.9f), Sunburst.Of(size * 1.5f).Colored(Theme.PaleGold)).Named("Best").Hidden(),
                _cell).Fill().Hidden())
        .Size(size + 30);
}
