namespace Quellmark.Game.Economy;

/// <summary>The bar from one store level to the next. After a pull it counts the new experience in.</summary>
public sealed class SayaShopBarExperiencie : View
{
    private const int FramesPerPoint = 10;

    private GetSayaStoreModel _store = new();

    /// <summary>The levels at the bar's two ends; they are the same at the top.</summary>
    private SayaStoreLevelModel _from = new(), _to = new();

    /// <summary>The experience counted so far, in frames, while the count runs.</summary>
    private long? _counted;
    private Label _actual_level = null!, _next_level = null!;
    private Bar _bar = null!;

    private long Total => _store.user_saya_store_level.total_current_experience;

    public void SetLevelShopMain(GetSayaStoreModel store)
    {
        (_store, _counted) = (store, null);
        Span(store.GetActualStoreLevel(), store.GetNextStoreLevel());
        Write(Total);
        _bar.FillTo(ShareOf(Total), 0.25f);
    }

    public void SetLevelRewardScreen(int extrareward)
    {
        _store = DataManager.instance.gssm ?? new();
        var (old, actual) = (_store.LevelRow(DataManager.instance._old_level_player.saya_store_level), _store.GetActualStoreLevel());
        Span(old, old.id == actual.id ? _store.GetNextStoreLevel() : actual);
        var before = Total - extrareward;
        Write(before);
        _bar.FillAmount = _bar.TrailAmount = ShareOf(before);
        _counted = before * FramesPerPoint;
    }

    protected override void OnFrame()
    {
        if (++_counted is not { } frames)
        {
            return;
        }

        var experience = (float)frames / FramesPerPoint;
        if (_from.id != _to.id && experience >= _to.min_total_current_experience)
        {
            Span(_store.GetActualStoreLevel(), _store.GetNextStoreLevel());
            PSLevelup();
        }

        Write((long)experience);
        _bar.TrailAmount = ShareOf(experience);
        _counted = experience < Total ? frames : null;
    }

    protected override Widget Build() =>
        new Row(6,
            Badge("gold", _actual_level = new Label(Styles.Heading)),
            _bar = new Bar(BarLook.Gold, 50).Grow(),
            Badge("indigo", _next_level = new Label(Styles.Heading))).FillWidth();

    private static Widget Badge(string medallion, Label level) => new Widget(new Picture($"kit/medallion-{medallion}").Size(84), level).Size(84);

    private void Span(SayaStoreLevelModel from, SayaStoreLevelModel to)
    {
        (_from, _to) = (from, to);
        (_actual_level.Text, _next_level.Text) = ($"{from.id}", $"{to.id}");
        _bar.KillTweens();
        _bar.FillAmount = _bar.TrailAmount = from.id == to.id ? 1 : 0;
    }

    private void Write(long experience) => _bar.Caption.Text = Loc.OutOf(experience, _to.min_total_current_experience);

    // At the top level the span is nothing: the bar stands full, where a division by zero once levelled up every frame.
    private float ShareOf(float experience)
    {
        var span = _to.min_total_current_experience - _from.min_total_current_experience;
        return span > 0 ? (experience - _from.min_total_current_experience) / span : 1;
    }

    private void PSLevelup()
    {
        Flourish.Burst(_actual_level.ParentWidget!, Theme.PaleGold, 320);
        Flourish.Jolt(Root, 0.5f, 35);
        Shopping.Play(AudioClipEnum.Noh);
    }
}
