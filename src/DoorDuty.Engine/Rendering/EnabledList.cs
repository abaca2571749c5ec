namespace DoorDuty.Engine.Rendering;

/// <summary>
/// The enabled components of one kind in the order they were enabled. Whole scenes enable and disable thousands of
/// pieces at a time, so membership is a dictionary look-up and a removal only leaves a hole, closed up (keeping the
/// order) the next time the list is read.
/// </summary>
internal sealed class EnabledList<T> where T : class
{
    private readonly List<T> _items = [];
    private readonly Dictionary<T, int> _index = new(ReferenceEqualityComparer.Instance);
    private int _holes;

    /// <summary>The items in order, with no holes.</summary>
    public List<T> Items
    {
        get
        {
            if (_holes > 0)
            {
                Compact();
            }

            return _items;
        }
    }

    /// <summary>Adds an item at the end; false when it is already in.</summary>
    public bool Add(T item)
    {
        if (_index.ContainsKey(item))
        {
            return false;
        }

        _index[item] = _items.Count;
        _items.Add(item);
        return true;
    }

    /// <summary>Takes an item out; false when it was not in.</summary>
    public bool Remove(T item)
    {
        if (!_index.Remove(item, out var at))
        {
            return false;
        }

        _items[at] = null!;
        _holes++;
        return true;
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item is null)
            {
                continue;
            }

            if (kept != i)
            {
                _items[kept] = item;
                _index[item] = kept;
            }

            kept++;
        }

        _items.RemoveRange(kept, _items.Count - kept);
        _holes = 0;
    }
}
