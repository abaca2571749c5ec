namespace DoorDuty.Engine;

/// <summary>
/// A list of behaviours visited for one hook. Additions wait until the next <see cref="Flush"/> (the start of a frame),
/// so the frame's iteration never sees the list change under it; dead entries are dropped at the same point.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour> _pending = [];
    private Behaviour[] _items = new Behaviour[16];

    public int Count { get; private set; }

    public Behaviour[] Items => _items;

    public void Add(Behaviour b) => _pending.Add(b);

    public void Flush()
    {
        var write = 0;
        for (var read = 0; read < Count; read++)
        {
            var b = _items[read];
            if (b.IsAlive)
            {
                _items[write++] = b;
            }
        }

        Array.Clear(_items, write, Count - write);
        Count = write;
        if (_pending.Count == 0)
        {
            return;
        }

        if (Count + _pending.Count > _items.Length)
        {
            Array.Resize(ref _items, Math.Max(_items.Length * 2, Count + _pending.Count));
        }

        foreach (var b in _pending)
        {
            if (b.IsAlive)
            {
                _items[Count++] = b;
            }
        }

        _pending.Clear();
    }
}
