namespace Quellmark.Engine;

/// <summary>
/// Lists lent for the length of a call and then given back, so that what runs many times a frame makes none. The calls
/// may nest, as a component shown by one shows another, so each borrower gets a list of its own.
/// </summary>
internal sealed class ListPool<T>
{
    private readonly Stack<List<T>> _free = new();

    public List<T> Rent() => _free.TryPop(out var list) ? list : [];

    public void Return(List<T> list)
    {
        list.Clear();
        _free.Push(list);
    }
}
